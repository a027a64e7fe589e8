/*
 * Works out where each particle is and how it looks from its birth record and its age alone. Spawn
 * makes the random draws once and stores the results in a Particle. Bounds and Fill then pass the
 * age, the clock less the time of birth, to PositionOf, so both see the same path. Drag, Gravity
 * and Wander are read afresh each time, so changing them also moves particles already in flight.
 */
namespace Vernholt.Engine;

public sealed partial class ParticleSystem
{
    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Around(Transform.Position);
            foreach (var particle in particles)
            {
                // The size factor runs between 1 and EndSize, so the larger of the two covers the
                // whole life.
                var reach = particle.Size * MathF.Max(1, EndSize) * (1 + Stretch);
                bounds =
                    bounds.Including(Bounds.Around(PositionOf(particle, clock - particle.Born), new Vector3(reach)));
            }

            return bounds;
        }
    }

    public override void Fill(GeometryBuffer buffer, Camera camera)
    {
        var (viewRight, viewUp) = Flat ? (Axis.Right, Axis.Forward) : (camera.Transform.Right, camera.Transform.Up);
        foreach (var particle in particles)
        {
            var age = clock - particle.Born;
            var t = age / particle.Life;
            var position = PositionOf(particle, age);
            var radius = particle.Size * float.Lerp(1, EndSize, Ease.OutQuad.Apply(t)) / 2;

            var angle = Spin > 0 ? particle.Phase + (particle.Spin * age) : 0;
            var (sin, cos) = MathF.SinCos(angle);
            var tumble = Shape == SpriteShape.Petal ? 0.35f + (0.65f * MathF.Abs(MathF.Cos(angle * 1.3f))) : 1;
            var (right, up) = (((viewRight * cos) + (viewUp * sin)) * tumble, (viewUp * cos) - (viewRight * sin));
            if (Stretch > 0)
            {
                // The way ahead is sampled 0.02 seconds on. The axes built from it replace those
                // above, so spin, tumble and Flat do not show on a stretched particle.
                var heading = (PositionOf(particle, age + 0.02f) - position).Normalized();
                (right, up) = (Vector3.Cross(heading, camera.Transform.Forward).Normalized(), heading * Stretch);
            }

            // A share of 0 skips its fade and the division by it. With shares of 0.1 and 0.4, t =
            // 0.05 gives 0.5, and so does t = 0.8.
            var opacity =
                (Fade.X > 0 ? Maths.Clamp01(t / Fade.X) : 1) * (Fade.Y > 0 ? Maths.Clamp01((1 - t) / Fade.Y) : 1);
            buffer.Add(Shape, position, right * radius, up * radius, particle.Color.WithAlpha(
                particle.Color.A * opacity), Glow);
        }
    }

    private Vector3 PositionOf(in Particle particle, float age)
    {
        // Exponentially decaying speed adds up to this: with Drag 2, a particle gets no farther
        // than half a second at its first speed would take it.
        var travelled = Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age;
        var phase = particle.Phase + age;
        var drift = Wander > 0
            ? new Vector3(MathF.Sin(phase * 1.3f), MathF.Sin(phase * 1.9f) / 2, MathF.Cos(phase * 0.9f))
            : Vector3.Zero;
        var fall = Axis.Up * (Gravity * age * age / 2);
        // Velocity took the scale at birth, so only drift and fall take it here. Drift grows in
        // over the first second, so that a particle starts at its origin.
        return particle.Origin + (particle.Velocity * travelled)
            + (((drift * Wander * MathF.Min(age, 1)) - fall) * particle.Scale);
    }

    /// <summary>
    /// The time may lie in the past, as when Play fills a loop. Origin and velocity are fixed in
    /// world space, so moving the object later leaves the particle on its path.
    /// </summary>
    private Particle Spawn(float time)
    {
        // Its own generator: how things look must not change how the game goes.
        var dice = random ??= new SeededRandom(PerGame<Seeds>.Value.Next++);
        var outward = Rotations.Euler(0, dice.Range(0f, 360f), 0).Rotate(Axis.Forward);
        var inBox = Area * new Vector3(dice.Value() - 0.5f, dice.Value() - 0.5f, dice.Value() - 0.5f);
        // The root keeps the strays from crowding at the middle of the cone: a roll of 0.25 gives
        // half of Spread.
        var stray = Rotations.About(Vector3.Cross(Axis.Up, outward), Spread * MathF.Sqrt(dice.Value()));
        var heading = (Rotations.FromTo(Axis.Up, Direction) * stray).Rotate(Axis.Up);
        var velocity = (heading * dice.Range(Speed.X, Speed.Y)) + (outward * Outward);
        var scale = Transform.Scale.X;
        return new Particle(
            time,
            dice.Range(Lifetime.X, Lifetime.Y),
            Transform.ToWorldPoint(inBox + (outward * Radius)),
            Transform.Rotation.Rotate(velocity) * scale,
            dice.Range(Size.X, Size.Y) * scale,
            scale,
            dice.Pick(Colors),
            dice.Range(0, 20 * MathF.PI),
            float.DegreesToRadians(dice.Range(-Spin, Spin)));
    }

    private readonly record struct Particle(
        float Born,
        float Life,
        Vector3 Origin,
        Vector3 Velocity,
        float Size,
        float Scale,
        Color Color,
        float Phase,
        float Spin);

    private sealed class Seeds
    {
        public int Next;
    }
}
