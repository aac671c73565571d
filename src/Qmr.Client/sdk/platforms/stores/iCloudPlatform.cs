namespace Qmr.Client;

/// <summary>Apple's cloud storage, of which this client has nothing.</summary>
public sealed class iCloudPlatform;
