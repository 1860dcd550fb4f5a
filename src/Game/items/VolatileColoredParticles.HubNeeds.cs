namespace Delve.Game.Items;

// The pooled dig-particle effect the world places; the particle code completes this class.
public partial class VolatileColoredParticles : PoolItem
{
    public ParticleSystem? particles;

    /// <summary>Plays the effect at <paramref name="position"/> tinted with <paramref name="color"/>.</summary>
    public virtual void Place(Vector3 position, Color color)
    {
        transform.position = position;
        if (particles == null) return;
        particles.startColor = color;
        particles.Play();
    }
}
