namespace Delve.Game.Items;

/// <summary>The pooled dig particles: a burst at a block in the colour of its layer.</summary>
public partial class VolatileColoredParticles : Volatile
{
    public ParticleSystem? particles;
    public Transform? trans;
    /// <summary>The particle system's main settings (the system itself in this engine).</summary>
    public ParticleSystem? mainParticles;

    protected override void Awake()
    {
        base.Awake();
        trans = transform;
        mainParticles = particles;
    }

    /// <summary>Moves the effect to <paramref name="position"/> and bursts it in <paramref name="color"/>.</summary>
    public void Place(Vector3 position, Color color)
    {
        (trans ?? transform).position = position;
        if (mainParticles == null) return;
        mainParticles.startColor = color;
        // Particles here do not start by themselves when the pool switches the object on.
        mainParticles.Play();
    }
}
