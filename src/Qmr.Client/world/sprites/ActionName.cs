/*
 * Holds animation state names in lower case; CHAR_ACT spells its members in capitals, so an exact
 * comparison never matches them.
 */
namespace Qmr.Client;

/// <summary>Names of animation states.</summary>
public static class ActionName
{
    public const string ATTACK = "attack";
    public const string WAIT = "wait";
    public const string SKILLONE = "skillone";
    public const string SKILLTWO = "skilltwo";
    public const string DEAD = "dead";
    public const string HURT = "hurt";
    public const string RUN = "run";
}
