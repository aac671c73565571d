// Answers a help request first, exits with CannotStart on arguments it cannot read, and otherwise
// plays the Data folder beside the program.
var data = Path.Combine(AppContext.BaseDirectory, "Data");
if (Qmr.Desktop.PlayerHelp.IsAsked(args))
{
    Console.Write(Qmr.Desktop.PlayerHelp.Describe(data));
    return 0;
}
if (!Qmr.Desktop.LaunchOptions.TryRead(args, out var logLevel, out var error))
{
    Console.Error.WriteLine(error);
    return Qmr.Desktop.DesktopPlayer.CannotStart;
}
return Qmr.Desktop.DesktopPlayer.Play(data, logLevel: logLevel);
