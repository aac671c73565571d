/*
 * Moves a transform along nodes that each hold a position, rotation and scale. KeyframeAnimation
 * picks the two nodes and the fraction; ShowBetween bends the fraction by the node's curve, blends
 * the three values and passes them to Write. The state bits decide which parts Write touches
 * during a run, but a stop writes all three.
 */
namespace Qmr.Client;

/// <summary>Blends a transform's local position, rotation and scale from node to node.</summary>
public sealed class WndTransformAnimation : KeyframeAnimation<WndTransformAnimation.Node>
{
    public const int ST_Position = 1;
    public const int ST_Rotate = 2;
    public const int ST_Scale = 4;

    private const int AllParts = ST_Position | ST_Rotate | ST_Scale;

    [Stored] private Transform? _applyTrans;
    [Stored] private bool _spherical;
    [Stored] private int _state = AllParts;

    public Transform? applyTrans { get => _applyTrans; set => _applyTrans = value; }

    /// <summary>Position and scale swing round the origin, and do not go straight.</summary>
    public bool spherical { get => _spherical; set => _spherical = value; }

    /// <summary>The parts of the transform that are animated, as bits.</summary>
    public int state { get => _state; set => _state = value; }

    public bool appliedPosition { get => (_state & ST_Position) != 0; set => SetPart(ST_Position, value); }

    public bool appliedRotate { get => (_state & ST_Rotate) != 0; set => SetPart(ST_Rotate, value); }

    public bool appliedScale { get => (_state & ST_Scale) != 0; set => SetPart(ST_Scale, value); }

    protected override Component? Target => _applyTrans;

    /// <summary>
    /// Works on an animation that is not playing too, unlike StopAnimation. The target is looked up
    /// first because Write needs it, and an empty path changes nothing.
    /// </summary>
    public void StopAnimationAndShowEnd()
    {
        isPlaying = false;
        FindTarget();
        if (pathNodes is [.., var last])
            ShowStopped(last);
    }

    protected override void FindTarget() => _applyTrans = _applyTrans.OrNull() ?? Transform;

    protected override void Show(Node node) => Write(_state, node.position, node.rotation, node.scale);

    /// <summary>
    /// Ignores the state bits, so parts that were not animated also take the last node's values.
    /// </summary>
    protected override void ShowStopped(Node last) => Write(AllParts, last.position, last.rotation, last.scale);

    protected override void ShowBetween(Node from, Node to, float t)
    {
        // Clamped after the curve, so a curve that overshoots to 1.2 is held at 1 and cannot carry
        // the transform past the next node.
        t = Scalar.Clamp01(from is { useCurve: true, curve: { } curve } ? curve.Evaluate(t) : t);
        var rotation = _spherical ? Quaternion.Slerp(from.rotation, to.rotation, t) : Quaternion.Lerp(from.rotation, to.rotation, t);
        Write(_state, Blend(from.position, to.position, t), rotation, Blend(from.scale, to.scale, t));
    }

    /// <summary>The direction turns evenly while the length blends.</summary>
    private static Vector3 Swing(Vector3 from, Vector3 to, float t)
    {
        const float Tiny = 1e-5f;
        var (fromLength, toLength) = (from.Length(), to.Length());
        // A vector of almost no length has no usable direction, and dividing by its length could
        // give NaN, so the blend is straight.
        if (fromLength < Tiny || toLength < Tiny)
            return Vector3.Lerp(from, to, t);

        var (start, end) = (from / fromLength, to / toLength);
        var cosine = Vector3.Dot(start, end);
        // The part of the end direction at right angles to the start. Its length is the sine of
        // the angle between them.
        var sideways = end - start * cosine;
        // Atan2 covers 0 to π and stays precise near both ends, where an arc cosine would not.
        var angle = MathF.Atan2(sideways.Length(), cosine);
        // Between opposite directions any way round is as short; this one stays in the plane of the screen if it can.
        if (sideways.Length() < Tiny)
            sideways = Vector3.Cross(MathF.Abs(start.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY, start);
        // From (2, 0, 0) to (0, 4, 0) at 0.5 the angle is 45 degrees and the length 3, which gives
        // about (2.12, 2.12, 0). For equal directions the angle is near 0, so the substitute axis
        // adds next to nothing.
        var (sin, cos) = MathF.SinCos(angle * t);
        return (start * cos + Vector3.Normalize(sideways) * sin) * float.Lerp(fromLength, toLength, t);
    }

    private Vector3 Blend(Vector3 from, Vector3 to, float t) => _spherical ? Swing(from, to, t) : Vector3.Lerp(from, to, t);

    /// <summary>
    /// With all parts set the state is 7; taking rotation out leaves 5.
    /// </summary>
    private void SetPart(int part, bool isApplied) => _state = isApplied ? _state | part : _state & ~part;

    private void Write(int parts, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if ((parts & ST_Position) != 0)
            _applyTrans!.LocalPosition = position;
        if ((parts & ST_Rotate) != 0)
            _applyTrans!.LocalRotation = rotation;
        if ((parts & ST_Scale) != 0)
            _applyTrans!.LocalScale = scale;
    }

    public sealed class Node : AnimationNode
    {
        [Stored] private Vector3 _position;
        /// <summary>
        /// Starts at one, as a zero scale would shrink the object to nothing.
        /// </summary>
        [Stored] private Vector3 _scale = Vector3.One;
        [Stored] private Quaternion _rotation = Quaternion.Identity;
        [Stored] private bool _useCurve;
        [Stored] private Curve? _curve;

        public Vector3 position { get => _position; set => _position = value; }

        public Vector3 scale { get => _scale; set => _scale = value; }

        public Quaternion rotation { get => _rotation; set => _rotation = value; }

        /// <summary>
        /// Only the quaternion is stored, so the angles read back can differ from those set and
        /// still mean the same rotation.
        /// </summary>
        public Vector3 eulerAngles { get => Rotation.ToAngles(_rotation); set => _rotation = Rotation.FromAngles(value); }

        public bool useCurve { get => _useCurve; set => _useCurve = value; }

        /// <summary>Shapes the way from this node to the next, when <see cref="useCurve"/> is set.</summary>
        public Curve? curve { get => _curve; set => _curve = value; }
    }
}
