namespace Qmr.Client;

public partial class BaseProcLua
{
    /// <summary>Schedules a local notification in so many seconds. A script's number that fits 32 bits takes this form.</summary>
    [Export]
    public static void Notify(string iconName, int notifyID, string title, string msg, int nextSecond) =>
        Notify(iconName, notifyID, title, msg, TarnTools.CurrentTimeMillis() + (nextSecond * 1000L));

    /// <summary>Schedules a local notification for a moment in milliseconds since 1970 UTC.</summary>
    [Export]
    public static void Notify(string iconName, int notifyID, string title, string msg, long time) =>
        GooglePlatform.Instance().Notify(iconName, notifyID, title, msg, time);

    /// <summary>Schedules a local notification for a local date and time.</summary>
    [Export]
    public static void Notify(
        string iconName, int notifyID, string title, string msg, int year, int month, int day, int hour, int minute, int second)
    {
        var moment = new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);
        Notify(iconName, notifyID, title, msg, TarnTools.DateTimeToMillis(moment));
    }

    [Export]
    public static void CancelNotify(int notifyID, string? title) => GooglePlatform.Instance().CancelNotify(notifyID);

    [Export]
    public static void CancelAllNotify() => GooglePlatform.Instance().CancelAllNotify();

    /// <summary>The local year, month, day, hour, minute and second of a notification, plus an offset in seconds; or zeros.</summary>
    /// <param name="iMode">
    /// 2: the next weekday (1 is Monday), hour and minute. 3: the next hour and minute. 4 to 6: in so many seconds.
    /// 7, 8, 9: at that hour in two, three or seven days.
    /// </param>
    [Export]
    public static int[] GetNotifyDateTime(int iMode, int iNextTime, int iNextTime2, int iNextTime3, int iTimeOffset)
    {
        var now = Clock.UtcNow.ToLocalTime();
        DateTime At(int days, int hour, int minute = 0) => now.Date + new TimeSpan(days, hour, minute, 0);
        DateTime Next(DateTime first, int period) => first > now ? first : first.AddDays(period);

        DateTime? moment = iMode switch
        {
            2 => Next(At((iNextTime - (int)now.DayOfWeek + 7) % 7, iNextTime2, iNextTime3), period: 7),
            3 => Next(At(0, iNextTime, iNextTime2), period: 1),
            4 or 5 or 6 => now.AddSeconds(iNextTime),
            7 => At(2, iNextTime),
            8 => At(3, iNextTime),
            9 => At(7, iNextTime),
            _ => null,
        };
        return moment?.AddSeconds(iTimeOffset) is { } at ? [at.Year, at.Month, at.Day, at.Hour, at.Minute, at.Second] : new int[6];
    }
}
