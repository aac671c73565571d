namespace Qmr.Engine;

public sealed partial class ParticleSystem
{
    private static float AnyFraction => Random.Shared.NextSingle();

    /// <summary>The most that can be alive at once: the list holds room for them from the first birth, so that no later frame allocates.</summary>
    private int MostAlive
    {
        get
        {
            var longest = Math.Max(StartLifetime.Least, StartLifetime.Most) * StartLifetimeMultiplier;
            var bursts = 0L;
            foreach (var burst in Bursts)
                bursts += burst.Count;
            // A stream born at even spacing, and the bursts of every round that one of them can outlive.
            var most = Math.Ceiling(Rate * longest) + 1 + bursts * (Math.Ceiling(longest / Duration) + 1);
            return (int)Math.Clamp(most, 0, MaxParticles);
        }
    }

    /// <summary>Gives birth to what is due between two times, which count from the start of the first round.</summary>
    private void EmitBetween(double from, double to)
    {
        var end = Loops ? to : Math.Min(to, Duration);
        from = Math.Max(from, 0);
        _particles.EnsureCapacity(MostAlive);

        // Each is as old as if it had been born on time, or a stream would come in one clump a frame.
        if (Rate > 0)
        {
            for (var number = Math.Ceiling(from * Rate); number < end * Rate && HasRoom; number++)
                Emit(age: (float)(to - number / Rate));
        }
        for (var round = Math.Floor(from / Duration); round * Duration < end; round++)
        {
            foreach (var burst in Bursts)
            {
                var time = round * Duration + burst.Time;
                for (var born = 0; time >= from && time < end && born < burst.Count && HasRoom; born++)
                    Emit(age: (float)(to - time));
            }
        }
    }

    private void Emit(float age)
    {
        var (position, direction) = PickOrigin();
        var velocity = direction * Speed.Pick();
        if (InWorldSpace)
            (position, velocity) = (Transform.ToWorld(position), Vector3.TransformNormal(velocity, Transform.LocalToWorld));
        var particle = new Particle
        {
            Position = position,
            Velocity = velocity,
            Lifetime = StartLifetime.Pick() * StartLifetimeMultiplier,
            Size = Size.Pick(),
            Angle = Angle.Pick(),
            Spin = Spin.Pick(),
        };
        Advance(ref particle, age);
        _particles.Add(particle);
    }

    private (Vector3 Position, Vector3 Direction) PickOrigin()
    {
        var (sin, cos) = float.SinCosPi(2 * AnyFraction);
        var outwards = new Vector3(cos, 0, sin);
        switch (Shape)
        {
            case EmitterShape.Ring:
                return (outwards * Radius, outwards);
            case EmitterShape.Cone:
                var fromAxis = MathF.Sqrt(AnyFraction);
                return (outwards * Radius * fromAxis, Raised(outwards, MathF.Cos(float.DegreesToRadians(ConeAngle) * fromAxis)));
            case EmitterShape.Box:
                return ((new Vector3(AnyFraction, AnyFraction, AnyFraction) - new Vector3(0.5f)) * BoxSize, Vector3.UnitY);
            default:
                var direction = Raised(outwards, 2 * AnyFraction - 1);
                return (direction * Radius * MathF.Cbrt(AnyFraction), direction);
        }
    }

    /// <summary>Tilts a level direction until its y has a given value.</summary>
    private static Vector3 Raised(Vector3 level, float y) => level * MathF.Sqrt(1 - y * y) + Vector3.UnitY * y;
}
