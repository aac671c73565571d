namespace Qmr.Client;

/// <summary>The built-in data asset that describes the build. The client itself reads only <see cref="BundleVersion"/>.</summary>
public sealed class ConfigGeneral : Asset
{
    public string AppName = "";

    /// <summary>The data version of the bundles that the package carries.</summary>
    public string BundleVersion = "";

    /// <summary>The version of the engine.</summary>
    public string OrrinVersion = "";

    public string BuildVersionNumber = "";
    public string BuildTime = "";
    public string BuildNumber = "";

    [Stored]
    private int _targetFrameRate;

    [Stored]
    private int _maximumAvailableDiskSpace;

    public int TargetFrameRate { get => _targetFrameRate; set => _targetFrameRate = value; }

    public int MaximumAvailableDiskSpace { get => _maximumAvailableDiskSpace; set => _maximumAvailableDiskSpace = value; }
}
