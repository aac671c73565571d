namespace Qmr.Engine;

/// <summary>The computer that the game runs on.</summary>
[Export]
public static class Device
{
    private const string IdentifierKey = "DeviceIdentifier";

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>The level of detail that the game has chosen, for its own effects to go by. The engine draws alike at every level.</summary>
    public static int QualityLevel { get; set; }

    /// <summary>32 hexadecimal digits, drawn by lot and kept in the player's folder, so that they give away nothing of the machine.</summary>
    public static string Identifier
    {
        get
        {
            if (!Preferences.Has(IdentifierKey))
            {
                Preferences.SetString(IdentifierKey, Guid.NewGuid().ToString("N"));
                Preferences.Save();
            }
            return Preferences.GetString(IdentifierKey);
        }
    }
}
