/*
 * Resolves a textual address to a settable member once, so that showing a time later needs no
 * reflection. The constructor checks the address, the member's type and the keys, and throws a
 * FormatException naming the track if one does not fit. BindTo then joins the track to an object
 * in a given tree, and the Binding's Show computes the value between keys and writes it through a
 * typed delegate.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Qmr.Engine;

/// <summary>The keys of one public field or property, addressed as "[path#]Class.Member" from the animator's object.</summary>
internal sealed class AnimationTrack
{
    /// <summary>
    /// Looked up by the member's exact type, so an enum or a double is refused. Each entry says how
    /// many numbers a key must give and how to convert them; an int is rounded, so 1.6 shows as 2.
    /// </summary>
    private static readonly Dictionary<Type, ValueKind> Kinds = new()
    {
        [typeof(float)] = Kind(1, value => value.X),
        [typeof(int)] = Kind(1, value => (int)MathF.Round(value.X)),
        [typeof(bool)] = Kind(1, value => value.X >= 0.5f),
        [typeof(Vector2)] = Kind(2, value => value.AsVector2()),
        [typeof(Vector3)] = Kind(3, value => value.AsVector3()),
        [typeof(Color)] = Kind(4, value => new Color(value.X, value.Y, value.Z, value.W)),
    };

    private readonly string _path;
    private readonly Type _class;
    private readonly MethodInfo _setter;
    private readonly ValueKind _kind;
    private readonly KeyFrame[] _keys;

    public AnimationTrack(string address, KeyFrame[] keys)
    {
        // Set before anything can fail, because Malformed quotes it.
        Address = address;
        // "Panel#Transform.LocalScale" splits into the path "Panel" and the rest. Without a '#'
        // the index is -1, so the path is empty and the whole address is the rest.
        var hash = address.LastIndexOf('#');
        _path = address[..Math.Max(hash, 0)];
        if (address[(hash + 1)..].Split('.') is not [var className, var memberName])
            throw Malformed("expected \"Class.Member\" or \"path#Class.Member\"");
        _class = TypeCatalog.Find(className) is { } found && (found == typeof(SceneObject) || found.IsSubclassOf(typeof(Component)))
            ? found
            : throw Malformed($"there is no component class \"{className}\"");
        (_setter, var type) = _class.GetMember(memberName, BindingFlags.Public | BindingFlags.Instance) switch
        {
            [PropertyInfo property, ..] when property.GetSetMethod() is { } setter => (setter, property.PropertyType),
            [FieldInfo { IsInitOnly: false } field, ..] => (SetterOf(field), field.FieldType),
            _ => throw Malformed($"{className} has no \"{memberName}\" that can be set"),
        };
        _kind = Kinds.GetValueOrDefault(type) ?? throw Malformed($"a {type.Name} cannot be animated");
        // The sort is stable: of two keys at the same time, the one given later holds from that
        // time on.
        _keys = [.. keys.OrderBy(key => key.Time)];
        // Refusing an empty array here lets Length and ValueAt index the keys unchecked.
        if (keys.Length == 0 || keys.Any(key => key.Size != _kind.Size))
            throw Malformed($"expected keys whose values have {_kind.Size} number(s) each");
    }

    public string Address { get; }

    public float Length => _keys[^1].Time;

    /// <summary>None when the tree lacks the object or the component.</summary>
    public Binding? BindTo(SceneObject root)
    {
        var owner = _path == "" ? root : root.Find(_path);
        EngineObject? target = _class == typeof(SceneObject) ? owner : owner?.Get(_class);
        return target == null ? null : new(this, target, _kind.Writer(_setter, target));
    }

    /// <summary>
    /// Finds the first key later than the time. With keys at 0 and 0.2, time 0.1 blends the two,
    /// while 0.2 already counts as past the last key and gives its value; a time before the first
    /// key gives the first value. Blending therefore only happens between keys whose times differ.
    /// </summary>
    private Vector4 ValueAt(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        return next == 0 || next == _keys.Length ? _keys[Math.Max(next - 1, 0)].Value : _keys[next].ComingFrom(_keys[next - 1], time);
    }

    private FormatException Malformed(string why) => new($"track \"{Address}\": {why}");

    private static ValueKind Kind<T>(int size, Func<Vector4, T> convert) => new(size, (setter, target) =>
    {
        // The cast-free delegate needs T to be the member's exact type, which the lookup in Kinds
        // ensures.
        var set = setter.CreateDelegate<Action<T>>(target);
        return value => set(convert(value));
    });

    // FieldInfo.SetValue would box the value in every frame.
    private static DynamicMethod SetterOf(FieldInfo field)
    {
        // The object comes as the first parameter, so CreateDelegate can bind it just as it binds
        // a property setter's instance.
        var setter = new DynamicMethod($"set_{field.Name}", null, [field.DeclaringType!, field.FieldType], restrictedSkipVisibility: true);
        var code = setter.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Stfld, field);
        code.Emit(OpCodes.Ret);
        return setter;
    }

    /// <summary>A track together with the object that it drives.</summary>
    public sealed class Binding(AnimationTrack track, EngineObject target, Action<Vector4> write)
    {
        public void Show(float time)
        {
            // BindTo never passes null, so this test can only matter through EngineObject's own
            // comparison.
            if (target != null)
                write(track.ValueAt(time));
        }
    }

    private sealed record ValueKind(int Size, Func<MethodInfo, object, Action<Vector4>> Writer);
}
