namespace Qmr.Client;

/// <summary>A character's actions, numbered like the animation states of its sprite.</summary>
public enum CHAR_ACT
{
    STAND,
    RUN,
    ATTACK,
    DAMAGE,
    DEAD,
    SKILL1,
    SKILL2,
    ATTACK2,
    ATTACK3,
}
