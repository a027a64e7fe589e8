namespace Vernholt.Game;

/// <summary>Destroys its object once the last particle of the system beside it has died.</summary>
public sealed class ParticleSelfDestruct : Component
{
    protected override void OnStart()
    {
        if (Get<ParticleSystem>() is { } particles)
        {
            Owner.Destroy(particles.Duration + particles.Lifetime.Y);
        }
    }
}
