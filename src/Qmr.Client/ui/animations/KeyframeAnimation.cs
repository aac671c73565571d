/*
 * Turns gathered time into a pair of neighbouring nodes and a fraction between them, which
 * subclasses write to their target. Prepare finds the target and goes to node 0; Advance then
 * spends the time node by node.
 */
namespace Qmr.Client;

/// <summary>An animation that blends from node to node; when it loops, from the last back to the first too.</summary>
public abstract class KeyframeAnimation<TNode> : WndAnimation
    where TNode : AnimationNode
{
    [Stored] private TNode[] _pathNodes = [];

    public TNode[] pathNodes { get => _pathNodes; set => _pathNodes = value; }

    protected abstract Component? Target { get; }

    protected sealed override bool CanPlay => Target != null && _pathNodes.Length > 1;

    /// <summary>An animation that was playing jumps to its last node.</summary>
    public override void StopAnimation()
    {
        // Tested before the base call, which clears isPlaying.
        if (isPlaying && CanPlay)
            ShowStopped(_pathNodes[^1]);
        base.StopAnimation();
    }

    protected abstract void FindTarget();

    protected abstract void Show(TNode node);

    protected abstract void ShowBetween(TNode from, TNode to, float t);

    protected virtual void ShowStopped(TNode last) => Show(last);

    protected sealed override void Prepare()
    {
        _curFrame = 0;
        FindTarget();
    }

    protected sealed override void Advance()
    {
        var count = _pathNodes.Length;
        // With three nodes of 0.1 seconds and 0.25 gathered, two are used up, leaving node 2 and
        // 0.05. A loop then blends node 2 halfway towards node 0; a single run stops on node 2.
        for (var taken = 0; Wrapped() < count && _duration >= _pathNodes[_curFrame].duration && taken < MostStepsAtOnce; taken++)
            _duration -= _pathNodes[_curFrame++].duration;

        if (!loop && _curFrame >= count - 1)
        {
            isPlaying = false;
            Show(_pathNodes[^1]);
        }
        else
        {
            ShowBetween(_pathNodes[_curFrame], _pathNodes[(_curFrame + 1) % count], _duration / _pathNodes[_curFrame].duration);
        }

        int Wrapped() => loop ? _curFrame %= count : _curFrame;
    }
}
