namespace Qmr.Client;

/// <summary>The public profile of a host of the real-time voice feature.</summary>
public sealed class HostInfo
{
    public string height = "";
    public string weight = "";
    public string measurements = "";
    public string like = "";
    public string area = "";
    public string loverType = "";
    public string signature = "";
    public int version;

    /// <summary>The download keys of the recent images: the host's id, a slash and the image's key.</summary>
    public List<string> photoList = [];
}
