using System.Runtime.InteropServices;

namespace Qmr.Dev;

/// <summary>A second name for a file, which takes no space; a copy where the file system has none.</summary>
internal static class HardLink
{
    public static void MakeOrCopy(string existing, string path)
    {
        try
        {
            if (OperatingSystem.IsLinux() && link(existing, path) == 0)
                return;
        }
        catch (EntryPointNotFoundException)
        {
        }
        File.Copy(existing, path, overwrite: true);
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string path);
}
