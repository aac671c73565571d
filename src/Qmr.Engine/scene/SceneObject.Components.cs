using System.Reflection;

namespace Qmr.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    /// <summary>The live list, which begins with the transform.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component. <paramref name="setUp"/> runs before its first hook, as a template's fields are set.</summary>
    public T Add<T>(Action<T>? setUp = null)
        where T : Component, new()
    {
        var component = Attach(new T());
        setUp?.Invoke(component);
        return Wake(component);
    }

    [Export]
    public Component Add(Type type) => Wake(Attach(type));

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    [Export]
    public Component? Get(Type type) => _components.Find(type.IsInstanceOfType);

    /// <summary>The first component of a kind that is enabled on an active object.</summary>
    public T? GetLive<T>()
        where T : Component
    {
        foreach (var component in _components)
        {
            if (component is T { IsLive: true } found)
                return found;
        }
        return null;
    }

    public List<T> GetAll<T>() => [.. _components.OfType<T>()];

    /// <summary>Looks on this object, then on those above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks on this object, then below it, depth first. Children that are switched off are passed over unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < _children.Count; i++)
            found = includeInactive || _children[i].Active ? _children[i].GetInChildren<T>(includeInactive) : null;
        return found;
    }

    [Export]
    public Component? GetInChildren(Type type, bool includeInactive = false) =>
        GetAllInChildren<Component>(includeInactive).Find(type.IsInstanceOfType);

    /// <summary>Like <see cref="GetInChildren{T}"/>, for all of them. They are added to <paramref name="into"/> when it is given.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null)
    {
        into ??= [];
        foreach (var component in _components)
        {
            if (component is T found)
                into.Add(found);
        }
        foreach (var child in _children)
        {
            if (includeInactive || child.Active)
                child.GetAllInChildren(includeInactive, into);
        }
        return into;
    }

    [Export]
    public List<Component> GetAllInChildren(Type type, bool includeInactive = false) =>
        GetAllInChildren<Component>(includeInactive).FindAll(type.IsInstanceOfType);

    /// <summary>Calls the method of that name, with the argument or without, on each component that has one. False when none has.</summary>
    public bool CallByName(string methodName, object? argument = null)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;
        var anyCalled = false;
        foreach (var component in _components.ToArray())
        {
            var type = component.GetType();
            var taking = argument is null ? null : type.GetMethod(methodName, Flags, [argument.GetType()]);
            if ((taking ?? type.GetMethod(methodName, Flags, [])) is not { } method)
                continue;
            anyCalled = true;
            method.Invoke(component, Flags, null, taking is null ? [] : [argument], null);
        }
        return anyCalled;
    }

    internal Component Attach(Type type) => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract
        ? Attach((Component)Activator.CreateInstance(type, nonPublic: true)!)
        : throw new ArgumentException($"{type.Name} is no component that can be added.");

    internal void Forget(Component component) => _components.Remove(component);

    internal void Notify(Hook hook)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is { IsLive: true } component && component.Hooks.Has(hook))
                component.Invoke(hook);
        }
    }

    private static T Wake<T>(T component)
        where T : Component
    {
        component.CreateIfActive();
        component.UpdateLife();
        return component;
    }

    private T Attach<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"\"{Name}\" has been destroyed and takes no {component.GetType().Name}.");
        if (component is INeedsRectangle && Rectangle is null)
            Attach(new RectangleTransform());

        component.AttachTo(this);
        if (component is Transform transform && _components.Count > 0)
            ReplaceTransform(transform);
        else
            _components.Add(component);
        return component;
    }

    private void ReplaceTransform(Transform transform)
    {
        var former = Transform;
        former.Detach();
        _components.Insert(0, Transform = transform);
        (transform.LocalRotation, transform.LocalScale) = (former.LocalRotation, former.LocalScale);

        // An object that was never moved comes to lie at its anchors, wherever its parent's pivot is.
        if (former.LocalPosition != Vector3.Zero)
            transform.LocalPosition = former.LocalPosition;
        transform.FollowParent();
        foreach (var child in _children)
            child.Transform.FollowParent();
    }
}
