/*
 * Keeps a list of live particles and turns it into camera-facing or flat quads. Each animation
 * step first ages and moves the particles and drops the dead, then emits what fell due during the
 * frame; Draw only reads the result. Play, Stop and Clear change the emitting flag, the clock and
 * the list, which are independent: a stopped system still moves its remaining particles.
 */
using System.Runtime.InteropServices;

namespace Qmr.Engine;

/// <summary>Emits, moves and draws particles in scaled time. Disabling it stops it and removes them.</summary>
[Export]
public sealed partial class ParticleSystem : MaterialRenderer
{
    private readonly List<Particle> _particles = [];
    /// <summary>
    /// Seconds since Play, start delay included; it advances only while emitting.
    /// </summary>
    private double _time;
    private bool _isEmitting;

    public int ParticleCount => _particles.Count;

    /// <summary>It is still emitting, or has particles left.</summary>
    public bool IsPlaying => _isEmitting || ParticleCount > 0;

    /// <summary>
    /// Births that find no room are dropped, not postponed, because the clock moves on regardless.
    /// </summary>
    private bool HasRoom => ParticleCount < MaxParticles;

    /// <summary>Begins to emit, from the start, unless it is emitting. On an inactive object it begins on activation.</summary>
    public void Play(bool withChildren = true) => Apply(withChildren, system =>
    {
        if (!system._isEmitting)
            (system._isEmitting, system._time) = (true, 0);
    });

    /// <summary>Emits no more; the particles that there are live out their lives.</summary>
    public void Stop(bool withChildren = true) => Apply(withChildren, system => system._isEmitting = false);

    public void Clear(bool withChildren = true) => Apply(withChildren, system => system._particles.Clear());

    /// <summary>Removes the particles and plays from the start.</summary>
    public void Restart(bool withChildren = true)
    {
        // Stop has to come before Play, which ignores a system that is still emitting.
        Stop(withChildren);
        Clear(withChildren);
        Play(withChildren);
    }

    protected internal override bool IsSeenBy(Camera camera) => ParticleCount > 0 && base.IsSeenBy(camera);

    protected internal override void Draw(DrawList list, Camera camera)
    {
        var sprite = Sprite.OrNull();
        var state = new DrawState(Material, sprite?.Texture ?? Material.Texture ?? SoftDot.Texture);
        var (uv, aspect) = sprite is null ? (Rect.Unit, 1) : (sprite.Uv, sprite.Size.Y / sprite.Size.X);
        var scale = MathF.Abs(Transform.WorldScale.X);
        var (across, along) = LiesFlat ? (Transform.Right, Transform.Forward) : (camera.Transform.Right, camera.Transform.Up);
        // Particles in world space were converted at birth, so transforming them again would
        // displace them.
        var toWorld = InWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var width = particle.Size * scale * (SizeOverLife?.Evaluate(particle.Life) ?? 1);
            // SinCosPi takes multiples of pi, hence the division: 90 degrees become 0.5, so right
            // points along and up points against across.
            var (sin, cos) = float.SinCosPi(particle.Angle / 180);
            var (right, up) = ((across * cos + along * sin) * width, (along * cos - across * sin) * (width * aspect));
            var color = ColorOverLife is null ? Color : Color * ColorOverLife.Evaluate(particle.Life);
            // AddQuad is given a corner, so half of both edges is subtracted to centre the quad on
            // the particle.
            list.AddQuad(state, Vector3.Transform(particle.Position, toWorld) - (right + up) / 2, right, up, uv, color);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Children are left out, since a child system follows its own PlaysOnEnable.
        if (PlaysOnEnable)
            Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(withChildren: false);
        Clear(withChildren: false);
    }

    protected override void OnAnimate()
    {
        // The survivors keep their order: changing it would make overlapping ones flicker.
        var particles = CollectionsMarshal.AsSpan(_particles);
        // Survivors move down over the dead: of A, B, C with B dead, C lands at index 1 and the
        // list is cut to 2. Births must wait until after this, as adding could replace the array
        // under the span, and newborns already carry their age.
        var living = 0;
        foreach (ref var particle in particles)
        {
            Advance(ref particle, Clock.FrameTime);
            if (particle.Age < particle.Lifetime)
                particles[living++] = particle;
        }
        CollectionsMarshal.SetCount(_particles, living);

        if (!_isEmitting)
            return;
        var delay = StartDelay * StartDelayMultiplier;
        // Negative during the delay; EmitBetween raises it to 0. With a delay of 0.5 and a
        // Duration of 1, a system that does not loop stops once the clock reaches 1.5.
        var from = _time - delay;
        _time += Clock.FrameTime;
        EmitBetween(from, _time - delay);
        _isEmitting = Loops || _time - delay < Duration;
    }

    /// <summary>
    /// Also called by Emit, to carry a newborn through its whole age in one step. Age and velocity
    /// change before the position, which uses the new values. SpeedOverLife scales only the
    /// distance moved, not the stored velocity, so its factor does not pile up over frames.
    /// </summary>
    private void Advance(ref Particle particle, float seconds)
    {
        particle.Age += seconds;
        particle.Angle += particle.Spin * seconds;
        particle.Velocity += Gravity * seconds;
        particle.Position += particle.Velocity * (seconds * (SpeedOverLife?.Evaluate(particle.Life) ?? 1));
    }

    private void Apply(bool withChildren, Action<ParticleSystem> action)
    {
        if (withChildren)
            SceneObject.GetAllInChildren<ParticleSystem>().ForEach(action);
        else
            action(this);
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;

        /// <summary>From 0 at birth to 1 at death.</summary>
        public readonly float Life => Scalar.Clamp01(Age / Lifetime);
    }
}
