using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>
/// Emits small flat shapes. A pair of numbers is a range that each particle draws from; lengths follow the object's
/// scale. A particle's whole flight follows from how it was born, so nothing is simulated for those nobody sees.
/// </summary>
public sealed partial class ParticleSystem : GeometryRenderer
{
    private readonly List<Particle> particles = [];
    private SeededRandom? random;
    private float clock;
    private float startedAt;
    private float owed;

    public bool PlayOnStart { get; set; } = true;

    /// <summary>The seconds for which it emits, unless it loops.</summary>
    public float Duration { get; set; } = 0.2f;

    /// <summary>Emits for ever, and starts as if it had been doing so for a while.</summary>
    public bool Loop { get; set; }

    /// <summary>Particles emitted at once when it starts to play.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public Vector2 Lifetime { get; set; } = new(0.6f, 1);

    /// <summary>The size of the box in which they are born.</summary>
    public Vector3 Area { get; set; }

    /// <summary>The radius of the level ring on which they are born.</summary>
    public float Radius { get; set; }

    public Vector3 Direction { get; set; } = Axis.Up;

    /// <summary>How many degrees they may stray from the direction; 180 is any way.</summary>
    public float Spread { get; set; } = 30;

    public Vector2 Speed { get; set; } = new(1, 2);

    /// <summary>Extra speed away from the upright axis; negative draws them in.</summary>
    public float Outward { get; set; }

    /// <summary>The pull downward; negative rises.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly they lose their first speed.</summary>
    public float Drag { get; set; }

    /// <summary>How far they drift about their path.</summary>
    public float Wander { get; set; }

    public SpriteShape Shape { get; set; }

    public Vector2 Size { get; set; } = new(0.15f, 0.25f);

    /// <summary>The factor on their size at the end of their life.</summary>
    public float EndSize { get; set; } = 1;

    /// <summary>The most degrees a second by which they turn and tumble.</summary>
    public float Spin { get; set; }

    /// <summary>Above 0, they are drawn this many times longer along their way, like rain.</summary>
    public float Stretch { get; set; }

    /// <summary>Whether they lie level instead of facing the camera.</summary>
    public bool Flat { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>The shares of their life over which they fade in and out.</summary>
    public Vector2 Fade { get; set; } = new(0.1f, 0.4f);

    public bool IsEmitting { get; private set; }

    public int Count => particles.Count;

    public void Play()
    {
        // Room for as many as can be alive at once, a frame's worth more included, so that a playing effect never grows.
        var emitted = Rate * ((Loop ? Lifetime.Y : Duration) + Clock.LongestFrame);
        particles.EnsureCapacity((int)MathF.Ceiling(emitted) + Burst + 1);
        (IsEmitting, startedAt) = (true, clock);
        Emit(Burst);
        for (var age = 0f; Loop && Rate > 0 && age < Lifetime.Y && Count < Rate * Lifetime.Y; age += 1 / Rate)
        {
            particles.Add(Spawn(clock - age));
        }
    }

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            particles.Add(Spawn(clock));
        }
    }

    protected override void OnDisable()
    {
        particles.Clear();
        (IsEmitting, startedAt) = (false, 0);
        clock = 0;
    }

    protected override void OnAnimate()
    {
        // Not when it is enabled: whoever spawned the effect may still be putting it in place.
        if (clock == 0 && PlayOnStart && !IsEmitting)
        {
            Play();
        }

        clock += Clock.Delta;
        IsEmitting &= Loop || clock - startedAt <= Duration;
        owed += IsEmitting ? Rate * Clock.Delta : 0;
        Emit((int)owed);
        owed %= 1;

        // In one pass: removing each spent particle where it lies moves all those after it, many times a frame.
        var kept = 0;
        foreach (var particle in CollectionsMarshal.AsSpan(particles))
        {
            if (clock - particle.Born < particle.Life)
            {
                particles[kept++] = particle;
            }
        }

        particles.RemoveRange(kept, particles.Count - kept);
    }
}
