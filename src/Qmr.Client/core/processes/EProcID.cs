namespace Qmr.Client;

/// <summary>The processes of the game. A value's name is that of its class, or of its script table.</summary>
[Export]
public enum EProcID
{
    NULL,
    ProcessDelay,
    ProcessLunchGame,
    ProcessLoginGame,
    ProcessInMap,
}
