using System.Runtime.InteropServices;

namespace Qmr.Dev;

/// <summary>Puts a folder in the place of another in one step, so that whoever opens the place finds the one or the other whole.</summary>
internal static class FolderSwap
{
    private const uint Exchange = 2;
    private const int CurrentFolder = -100;

    /// <summary>Afterwards <paramref name="replacement"/> holds what lay at <paramref name="place"/>, if anything did.</summary>
    public static void Replace(string place, string replacement)
    {
        if (!Directory.Exists(place))
        {
            Directory.Move(replacement, place);
            return;
        }
        if (TryExchange(place, replacement))
            return;
        // Where the system cannot exchange two names, the place is empty for as long as two renames take.
        var aside = $"{replacement}.aside.tmp";
        Directory.Move(place, aside);
        Directory.Move(replacement, place);
        Directory.Move(aside, replacement);
    }

    private static bool TryExchange(string place, string replacement)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            if (renameat2(CurrentFolder, replacement, CurrentFolder, place, Exchange) == 0)
                return true;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
        var error = Marshal.GetLastPInvokeError();
        // Not offered by this kernel or this file system; anything else is a real failure.
        return error is 22 or 38 or 95
            ? false
            : throw new IOException($"{place} cannot be replaced by {replacement}: {Marshal.GetPInvokeErrorMessage(error)}");
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int renameat2(
        int fromFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string from, int toFolder, [MarshalAs(UnmanagedType.LPUTF8Str)] string to, uint flags);
}
