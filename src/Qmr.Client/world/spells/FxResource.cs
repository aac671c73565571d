namespace Qmr.Client;

/// <summary>The handle of one effect, which all spells that name it share.</summary>
public sealed class FxResource : TResource<Template>
{
    /// <summary>The effect's one instance: inactive at first, under the loader's object, with an <see cref="FxPlayer"/>.</summary>
    [Export]
    public new SceneObject? data;

    protected override bool IsShared => true;

    public override void OnLoaded(Asset?[]? values)
    {
        base.OnLoaded(values);
        if (base.data == null || MagicLoader.Instance is not { } loader)
            return;
        data = base.data.Create(loader.SceneObject);
        data.Name = name;
        data.GetOrAdd<FxPlayer>().Init();
        loader.fxPool.Add(name, this, loader.fxPool.timeDefault);
    }
}
