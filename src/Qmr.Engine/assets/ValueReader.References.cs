namespace Qmr.Engine;

// A reference to an asset is its path. A reference to an object or component is "[@template:]path[#Class[:index]]",
// where the path starts at the root, or at the referring object when it begins with ".". A field that takes any
// engine object names an asset as "@path#Class".
internal sealed partial class ValueReader
{
    public Asset LoadAsset(string path, Type type) =>
        file.File.Store.Resolve(path, type) ?? throw new FormatException($"there is no {type.Name} \"{path}\"");

    private EngineObject ReadReference(string reference, Type type)
    {
        if (type.IsAssignableTo(typeof(Asset)))
            return LoadAsset(reference, type);

        var (path, choice) = Split(reference, '#');
        var (className, index) = Split(choice, ':');
        var wanted = className == "" ? type : TypeCatalog.Find(className);
        if (wanted is null || !wanted.IsAssignableTo(type))
            throw new FormatException($"there is no {type.Name} class \"{className}\"");
        if (wanted.IsAssignableTo(typeof(Asset)))
            return LoadAsset(path.TrimStart('@'), wanted);

        var target = FindObject(path) ?? throw new FormatException($"there is no object \"{path}\"");
        return wanted.IsInstanceOfType(target)
            ? target
            : target.Components.Where(wanted.IsInstanceOfType).ElementAtOrDefault(index == "" ? 0 : int.Parse(index))
                ?? throw new FormatException($"\"{target.Path}\" has no {wanted.Name}{(index == "" ? "" : $" number {index}")}");
    }

    private SceneObject? FindObject(string path)
    {
        if (!path.StartsWith('@'))
            return (path.StartsWith('.') ? here : here?.Root)?.Find(path);
        var (template, inner) = Split(path[1..], ':');
        return ((Template)LoadAsset(template, typeof(Template))).Root.Find(inner);
    }

    private static (string Before, string After) Split(string text, char separator) =>
        text.Split(separator, 2) is [var before, var after] ? (before, after) : (text, "");
}
