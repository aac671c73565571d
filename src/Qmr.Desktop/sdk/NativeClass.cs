namespace Qmr.Desktop;

/// <summary>One class of the SDK's native side, as a table of methods. Each has a single instance, so it serves as that too.</summary>
internal sealed class NativeClass : INativeObject
{
    private readonly Dictionary<string, Func<Arguments, object?>> _methods = [];
    private readonly HashSet<string> _reported = [];
    private readonly string _name;

    public NativeClass(string fullName)
    {
        (FullName, _name) = (fullName, fullName[(fullName.LastIndexOf('.') + 1)..]);
        Gives("Instance <init>", _ => this);
    }

    public string FullName { get; }

    /// <exception cref="MissingMethodException">The class has no such method.</exception>
    public object? Call(string method, params object?[] arguments) =>
        _methods.TryGetValue(method, out var body) ? body(new(arguments)) : throw new MissingMethodException(FullName, method);

    public object? GetField(string name) => null;

    /// <param name="names">One method's name or several, with blanks between them.</param>
    public NativeClass Gives(string names, Func<Arguments, object?> body)
    {
        foreach (var name in names.Split(' '))
            _methods.Add(name, body);
        return this;
    }

    public NativeClass Does(string names, Action<Arguments> body) => Gives(names, arguments =>
    {
        body(arguments);
        return null;
    });

    /// <summary>Methods that need what a desktop lacks. Each says so once in the log, and each call gets the refusal, if there is one.</summary>
    public NativeClass Lacks(string names, Action<Arguments>? refuse = null)
    {
        foreach (var name in names.Split(' '))
        {
            Does(name, arguments =>
            {
                if (_reported.Add(name))
                    EngineLog.Warning($"{_name}.{name} is not available on the desktop.");
                refuse?.Invoke(arguments);
            });
        }
        return this;
    }

    /// <summary>What a method was called with. A missing text reads as the empty one.</summary>
    public readonly struct Arguments(object?[] values)
    {
        public string this[int index] => values[index] as string ?? "";

        public int Count => values.Length;

        public bool LastIsTrue => values is [.., true];

        public int Number(int index) => (int)values[index]!;

        public string[] Texts(int index) => values[index] as string[] ?? [];
    }
}
