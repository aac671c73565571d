using System.Text.Json;

namespace Qmr.Client;

/// <summary>The handle of one spell: its description and the handles of its effects.</summary>
public sealed class MagicFxResource : TResource<TextAsset>
{
    [Export]
    public string magicID = "";

    /// <summary>None until the text has been read.</summary>
    [Export]
    public MagicFxData? magicData;

    [Export]
    public MagicFxLoader magicLoader = new();

    protected override bool IsShared => true;

    /// <summary>Starts the load.</summary>
    [Export]
    public void Init(string _magicID)
    {
        (magicID, name, assetType) = (_magicID, "Magic_" + _magicID, ResourcesLoader.AssetType.MAGIC_DATA);
        Load();
    }

    /// <summary>Turns false again once the loader has handed the finished handle over: prefer <see cref="IsDataReady"/>.</summary>
    [Export]
    public override bool IsLoadFinish() => isDone && magicLoader.Effects.All(effect => effect.isDone);

    /// <summary>The description is there, and so is the instance of every effect that it names.</summary>
    [Export]
    public bool IsDataReady() => magicData is not null && magicLoader.Effects.All(effect => effect.data != null);

    public override void OnLoaded(Asset?[]? values)
    {
        base.OnLoaded(values);
        if (data == null || MagicLoader.Instance is not { } loader)
            return;
        try
        {
            magicData = MagicFxData.Parse(data.Text);
        }
        catch (JsonException malformed)
        {
            ZXDebug.LogError($"{name} is no spell description: {malformed.Message}");
            return;
        }

        foreach (var (phase, handles) in magicData.fx.Zip(magicLoader.fx))
            handles.data = phase.data.ConvertAll(entry => new MagicFxLoader.FxLoader { resObj = loader.LoadFx(entry.fxName) });
        loader.magicFxPool.Add(magicID, this, loader.magicFxPool.timeDefault);
    }
}
