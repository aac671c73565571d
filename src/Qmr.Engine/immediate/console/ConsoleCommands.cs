using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Qmr.Engine;

/// <summary>A command of the debug console. Its handler's parameters are what is typed after its name.</summary>
public sealed record ConsoleCommand(string Name, string Description, Delegate Handler)
{
    /// <summary>Such as "setloglevel [整數 level]".</summary>
    public string Usage { get; } =
        string.Join(' ', ParametersOf(Handler).Select(one => $"[{NameOf(one.ParameterType)} {one.Name}]").Prepend(Name));

    internal static ParameterInfo[] ParametersOf(Delegate handler) =>
        handler.Method.GetParameters()[^handler.GetType().GetMethod(nameof(Action.Invoke))!.GetParameters().Length..];

    internal static string NameOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.String => "文字",
        TypeCode.Boolean => "true/false",
        >= TypeCode.SByte and <= TypeCode.UInt64 when !type.IsEnum => "整數",
        TypeCode.Single or TypeCode.Double => "數字",
        _ => throw new ArgumentException($"A console command cannot take a {type.Name}."),
    };
}

/// <summary>The debug console's table of commands. Names are matched without regard to case.</summary>
public static partial class ConsoleCommands
{
    private static SortedDictionary<string, ConsoleCommand> Table => field ??= new(StringComparer.OrdinalIgnoreCase)
    {
        ["help"] = new("help", "列出所有指令", () => EngineLog.Info(string.Join('\n', All.Select(one => $"{one.Usage}　{one.Description}")))),
    };

    /// <summary>In the order of their names.</summary>
    public static IReadOnlyCollection<ConsoleCommand> All => Table.Values;

    /// <summary>Adds a command, in place of any of that name. The handler may take texts, numbers and truth values.</summary>
    public static void Add(string name, string description, Delegate handler) => Table[name] = new(name, description, handler);

    /// <summary>Runs a line of words; double quotes hold together one with spaces. What goes wrong is logged.</summary>
    /// <returns>Whether a handler ran to its end.</returns>
    public static bool Execute(string line)
    {
        if (Word().Matches(line).Select(match => match.Groups["word"].Value).ToArray() is not [var name, .. var words])
            return false;
        if (!Table.TryGetValue(name, out var command))
            return Refuse($"沒有「{name}」這個指令，輸入 help 可列出所有指令");
        var parameters = ConsoleCommand.ParametersOf(command.Handler);
        if (words.Length != parameters.Length)
            return Refuse($"參數個數不對，用法：{command.Usage}");

        var arguments = new object[words.Length];
        for (var i = 0; i < words.Length; i++)
        {
            try
            {
                arguments[i] = Convert.ChangeType(words[i], parameters[i].ParameterType, CultureInfo.InvariantCulture);
            }
            catch (Exception exception) when (exception is FormatException or OverflowException)
            {
                return Refuse($"「{words[i]}」不是有效的{ConsoleCommand.NameOf(parameters[i].ParameterType)}，用法：{command.Usage}");
            }
        }

        try
        {
            command.Handler.DynamicInvoke(arguments);
            return true;
        }
        catch (TargetInvocationException failure)
        {
            EngineLog.Exception(failure.InnerException!, $"the command \"{command.Name}\"");
            return false;
        }
    }

    private static bool Refuse(string reason)
    {
        EngineLog.Warning(reason);
        return false;
    }

    [GeneratedRegex("\"(?<word>[^\"]*)\"|(?<word>\\S+)")]
    private static partial Regex Word();
}
