namespace Qmr.Client;

/// <summary>A master volume that lives in the stored preferences and is read on first use.</summary>
internal sealed class StoredVolume(string key, float initial)
{
    private float? _value;

    public float Value => _value ??= Scalar.Clamp01(Preferences.GetFloat(key, initial));

    /// <summary>Clamps the volume, and returns whether that is a change.</summary>
    public bool Change(float volume)
    {
        volume = Scalar.Clamp01(volume);
        if (volume == Value)
            return false;
        Save(volume);
        return true;
    }

    public void Save(float volume)
    {
        _value = volume;
        Preferences.SetFloat(key, volume);
    }
}
