using System.Runtime.InteropServices;
using System.Text;

namespace Qmr.Lua;

/// <summary>Opens the system's Lua library and the native modules that scripts may require.</summary>
internal static unsafe class LuaLibraries
{
    private const int Now = 0x2, Global = 0x100;

    private static readonly Dictionary<string, (string File, string Package)> Modules = new()
    {
        ["lpeg"] = ("liblua5.1-lpeg.so.2", "lua-lpeg"),
        ["bit"] = (Library, "libluajit-5.1-2"),
        ["socket.core"] = ("liblua5.1-socket.so.2", "lua-socket"),
        ["cjson"] = ("liblua5.1-cjson.so.0", "lua-cjson"),
        ["cjson.safe"] = ("liblua5.1-cjson.so.0", "lua-cjson"),
    };

    public static nint NewState()
    {
        Open(Library, "libluajit-5.1-2");
        var state = luaL_newstate();
        return state != 0 ? state : throw new LuaException("There is not enough memory for a Lua state.");
    }

    public static nint OpenerOf(string module)
    {
        var (file, package) = Modules[module];
        return NativeLibrary.GetExport(Open(file, package), $"luaopen_{module.Replace('.', '_')}");
    }

    // The modules link against whichever Lua the process has, so its symbols must be global. NativeLibrary.Load keeps them local.
    public static nint Open(string file, string package)
    {
        fixed (byte* name = Encoding.UTF8.GetBytes(file + '\0'))
        {
            var library = dlopen(name, Now | Global);
            return library != 0 ? library : throw new DllNotFoundException($"{file} is missing. Install the Debian package {package}.");
        }
    }

    [DllImport("libdl.so.2")]
    private static extern nint dlopen(byte* file, int flags);
}
