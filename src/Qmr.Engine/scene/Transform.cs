/*
 * Keeps a position, rotation and scale relative to the parent, and works out the world matrix only
 * when something reads it. The first change after a read marks this transform and those below it
 * stale and sends the Moved hook. The next read rebuilds the matrix from the local parts and the
 * parent's matrix, which refreshes stale ancestors on the way. World setters convert through the
 * parent and store only local values.
 */
namespace Qmr.Engine;

/// <summary>An object's position, rotation and scale. The world is left-handed: x right, y up, z forward.</summary>
[Export]
public class Transform : Component
{
    private Vector3 _localPosition;
    private Matrix4x4 _localToWorld;
    private bool _isStale = true;

    [Stored]
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    /// <summary>In JSON: three angles in degrees.</summary>
    [Stored]
    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    [Stored]
    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 LocalAngles
    {
        get => Engine.Rotation.ToAngles(LocalRotation);
        set => LocalRotation = Engine.Rotation.FromAngles(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Goes through the virtual property, so that a RectangleTransform works out its anchored
        // position too.
        set => LocalPosition = Above?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Above is { } above ? above.Rotation * LocalRotation : LocalRotation;
        // In a product the right-hand rotation applies first, so the parent's inverse stands on
        // the left to cancel the parent's turn.
        set => LocalRotation = Above is { } above ? Quaternion.Inverse(above.Rotation) * value : value;
    }

    public Vector3 Angles
    {
        get => Engine.Rotation.ToAngles(Rotation);
        set => Rotation = Engine.Rotation.FromAngles(value);
    }

    /// <summary>The product of the scales from the root down. Where a parent's scale is 0, setting it leaves the axis alone.</summary>
    public Vector3 WorldScale
    {
        get => (Above?.WorldScale ?? Vector3.One) * LocalScale;
        set
        {
            var above = Above?.WorldScale ?? Vector3.One;
            // With (2, 0, 1) above, setting (4, 4, 4) stores 2 for x and 4 for z, and y keeps its
            // local scale.
            LocalScale = Vector3.ConditionalSelect(Vector3.Equals(above, Vector3.Zero), LocalScale, value / above);
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>
    /// The reference leads to the cached field, which a later refresh overwrites; copy the matrix
    /// to keep an earlier pose.
    /// </summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (_isStale)
                Refresh();
            return ref _localToWorld;
        }
    }

    private Transform? Above => SceneObject.Parent?.Transform;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>Under a scale of 0 every point is the origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Puts the object at its parent's origin, unturned and unscaled.</summary>
    public void ResetPose() => (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    public void LookAt(Vector3 worldPoint) => Rotation = Engine.Rotation.Facing(worldPoint - Position);

    internal virtual void FollowParent() => Invalidate();

    private void Change<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        part = value;
        Invalidate();
    }

    private void Invalidate()
    {
        // Everything below a stale transform is stale already.
        if (_isStale)
            return;
        // Set before the children's hooks run, so that one reading its world matrix makes this
        // transform refresh instead of using the old matrix.
        _isStale = true;
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].Transform.Invalidate();
        SceneObject.Notify(Hook.Moved);
    }

    private void Refresh()
    {
        var local = Matrix4x4.CreateScale(LocalScale);
        if (!LocalRotation.IsIdentity)
            local *= Matrix4x4.CreateFromQuaternion(LocalRotation);
        // Set after scale and rotation, so that neither alters the offset from the parent.
        local.Translation = _localPosition;
        _localToWorld = Above is { } above ? local * above.LocalToWorld : local;
        _isStale = false;
    }
}
