namespace Qmr.Client;

/// <summary>A social network whose token could serve as a login. The SDK supports none.</summary>
[Export]
public enum PlatformDefinition
{
    None = 0,
    NintendoSwitch = 20,
}
