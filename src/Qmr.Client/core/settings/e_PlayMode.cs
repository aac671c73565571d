namespace Qmr.Client;

/// <summary>The kinds of build, each with its own bundle folder.</summary>
public enum e_PlayMode
{
    None = -1,
    Web,
    Android,
    iOS,
    PC,
    WebGL,
}
