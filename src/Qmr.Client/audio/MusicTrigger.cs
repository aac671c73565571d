namespace Qmr.Client;

/// <summary>Starts a piece of music on the main proxy when its scene starts.</summary>
public sealed class MusicTrigger : Component
{
    /// <summary>A note for the scene's author; nothing reads it.</summary>
    public int _musicID;

    public string _musicName = "";
    public float _volume = 1;

    protected override void OnStart()
    {
        if (_volume > 0)
            MusicProxy.main?.Play(_musicName, _volume);
    }
}
