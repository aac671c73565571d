/*
 * Turns one parsed JSON file into a tree of scene objects in two passes. Read starts the first at
 * the root: ReadObject and ReadProperty call each other down through the children, and
 * ReadComponents finds or attaches components but only queues their JSON in _unset. Read then
 * walks that queue and lets a ValueReader fill in the members, when every object and component
 * that the file lists already exists. The queue is not emptied, so a reader serves for one Read.
 */
using System.Text.Json;

namespace Qmr.Engine;

/// <summary>Builds the dormant tree of a template or scene: first every object and component, then their fields.</summary>
internal sealed class TreeReader(JsonFile file)
{
    private readonly List<Unset> _unset = [];

    public SceneObject Read()
    {
        // At either runs the work or throws, so the root is set before the queue is walked.
        SceneObject root = null!;
        file.At(file.Root, "the root", () => root = ReadObject(file.Root, null, []));
        foreach (var (listed, fields) in _unset)
        {
            // A later component may have turned the transform into a rectangle.
            var component = listed is Transform ? listed.Transform : listed;
            var place = $"{component.SceneObject.Path}, {component.GetType().Name}";
            file.At(fields, place, () => new ValueReader(file, component.SceneObject).ReadMembers(fields, component, place));
        }
        return root;
    }

    /// <summary>
    /// IsSubclassOf is strict, so Component itself is refused along with abstract and unknown
    /// classes.
    /// </summary>
    private static Type ComponentClass(string name) => TypeCatalog.Find(name) is { IsAbstract: false } type && type.IsSubclassOf(typeof(Component))
        ? type
        : throw new FormatException($"there is no component class \"{name}\"");

    /// <param name="inherited">The children that the parent has from the template it is based on. One of equal name is changed, not added.</param>
    private SceneObject ReadObject(JsonElement json, SceneObject? parent, SceneObject[] inherited)
    {
        JsonFile.Expect(json, JsonValueKind.Object);
        var name = json.TryGetProperty("name", out var given) ? JsonFile.TextOf(given)
            : parent is null ? file.File.Name
            : throw new FormatException("a child needs a \"name\"");
        var existing = Array.Find(inherited, child => child.Name == name);
        var isBased = json.TryGetProperty("basedOn", out var basis);
        // An inherited child of that name wins over "basedOn", which is then not read.
        var target = existing ?? (isBased ? CopyOfTemplate(JsonFile.TextOf(basis), parent) : SceneObject.CreateDormant(name, parent));
        target.Name = name;
        // A new child on layer 0 takes its parent's layer, while a template copy with another
        // layer keeps it. A "layer" in the JSON is read later and overrides both.
        if (existing is null && parent is not null && target.Layer == 0)
            SetLayer(target, parent.Layer);

        // The children come last, whatever the file's order, since they take their parent's layer.
        foreach (var areChildren in (bool[])[false, true])
        {
            foreach (var property in json.EnumerateObject())
            {
                if (property.NameEquals("children") == areChildren)
                    file.At(property.Value, target.Path, () => ReadProperty(property, target));
            }
        }
        return target;
    }

    /// <summary>
    /// Takes along the children that share the target's old layer, so the target itself must change
    /// last. Setting 3 on an object of layer 0 with children on 0 and 5 gives 3, 3 and 5; below the
    /// child on 5 nothing changes.
    /// </summary>
    private static void SetLayer(SceneObject target, int layer)
    {
        foreach (var child in target.Children.Where(child => child.Layer == target.Layer))
            SetLayer(child, layer);
        target.Layer = layer;
    }

    private SceneObject CopyOfTemplate(string path, SceneObject? parent) =>
        TreeCopy.Of(((Template)new ValueReader(file).LoadAsset(path, typeof(Template))).Root, parent);

    private void ReadProperty(JsonProperty property, SceneObject target)
    {
        var value = property.Value;
        switch (property.Name)
        {
            // ReadObject has already used these two; without this case they would be refused as
            // unknown.
            case "name" or "basedOn":
                break;
            case "active":
                target.Active = value.GetBoolean();
                break;
            case "tag":
                target.Tag = JsonFile.TextOf(value);
                break;
            case "layer":
                SetLayer(target, Layers.Require(JsonFile.TextOf(value)));
                break;
            case "components":
                foreach (var entry in JsonFile.Expect(value, JsonValueKind.Object).EnumerateObject())
                    file.At(entry.Value, target.Path, () => ReadComponents(ComponentClass(entry.Name), entry.Value, target));
                break;
            case "children":
                // Taken before any child is added, so two new children of equal name in this array
                // both come into being.
                var inherited = target.Children.ToArray();
                foreach (var child in JsonFile.Expect(value, JsonValueKind.Array).EnumerateArray())
                    file.At(child, target.Path, () => ReadObject(child, target, inherited));
                break;
            default:
                throw new FormatException($"an object has no \"{property.Name}\", only name, basedOn, active, tag, layer, components and children");
        }
    }

    private void ReadComponents(Type type, JsonElement json, SceneObject target)
    {
        // Entries pair by position with components of exactly this class. If the template brought
        // one and the array has two, the first entry changes it and the second attaches another;
        // an empty array changes nothing.
        var existing = target.Components.Where(component => component.GetType() == type).ToList();
        var isMany = json.ValueKind == JsonValueKind.Array;
        for (var index = 0; index < (isMany ? json.GetArrayLength() : 1); index++)
        {
            var fields = isMany ? json[index] : json;
            if (type == typeof(Transform) || type == typeof(RectangleTransform))
                _unset.Add(new(type == typeof(Transform) ? target.Transform : target.Rectangle ?? target.Attach(type), fields));
            else
                _unset.Add(new(existing.ElementAtOrDefault(index) ?? target.Attach(type), fields));
        }
    }

    // A class, not a tuple with a struct in it: a list of references runs precompiled, where a struct needs compiling at start-up.
    private sealed record Unset(Component Component, JsonElement Fields);
}
