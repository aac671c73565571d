namespace Qmr.Engine;

/// <summary>Where particles are born and which way they fly.</summary>
[Export]
public enum EmitterShape
{
    /// <summary>Within the radius, outwards.</summary>
    Sphere,

    /// <summary>On a circle in the x-z plane, outwards.</summary>
    Ring,

    /// <summary>On a disc in the x-z plane, along +y within the cone's angle.</summary>
    Cone,

    /// <summary>Within the box, along +y.</summary>
    Box,
}

public sealed partial class ParticleSystem
{
    /// <summary>The seconds of one round of emission.</summary>
    [Stored]
    public float Duration { get; set => field = value > 0.01f ? value : 0.01f; } = 1;

    [Stored]
    public bool Loops { get; set; }

    [Stored]
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>The seconds before the first round.</summary>
    [Stored]
    public float StartDelay { get; set; }

    [Stored]
    public float StartDelayMultiplier { get; set; } = 1;

    /// <summary>Particles a second.</summary>
    [Stored]
    public float Rate { get; set; }

    [Stored]
    public Burst[] Bursts { get; set; } = [];

    /// <summary>No more are born while this many live.</summary>
    [Stored]
    public int MaxParticles { get; set => field = Math.Clamp(value, 0, 1_000_000); } = 1000;

    [Stored]
    public EmitterShape Shape { get; set; }

    [Stored]
    public float Radius { get; set; }

    /// <summary>From the cone's axis to its side, in degrees.</summary>
    [Stored]
    public float ConeAngle { get; set; } = 25;

    [Stored]
    public Vector3 BoxSize { get; set; }

    /// <summary>In seconds.</summary>
    [Stored]
    public Spread StartLifetime { get; set; } = 1;

    [Stored]
    public float StartLifetimeMultiplier { get; set; } = 1;

    [Stored]
    public Spread Speed { get; set; }

    /// <summary>A particle's width.</summary>
    [Stored]
    public Spread Size { get; set; } = 16;

    /// <summary>A particle's turn at birth, in degrees.</summary>
    [Stored]
    public Spread Angle { get; set; }

    /// <summary>In degrees a second.</summary>
    [Stored]
    public Spread Spin { get; set; }

    /// <summary>An acceleration, in units a second squared.</summary>
    [Stored]
    public Vector3 Gravity { get; set; }

    [Stored]
    public Color Color { get; set; } = Color.White;

    /// <summary>A factor from birth (0) to death (1), as are the other two.</summary>
    [Stored]
    public Curve? SpeedOverLife { get; set; }

    [Stored]
    public Curve? SizeOverLife { get; set; }

    [Stored]
    public Gradient? ColorOverLife { get; set; }

    /// <summary>Without one, particles show the material's texture, or else a soft dot.</summary>
    [Stored]
    public Sprite? Sprite { get; set; }

    /// <summary>Particles lie in the object's x-z plane instead of facing the camera.</summary>
    [Stored]
    public bool LiesFlat { get; set; }

    /// <summary>Particles stay behind when the object moves.</summary>
    [Stored]
    public bool InWorldSpace { get; set; }
}
