namespace Delve.Game.Items;

public partial class Nugget
{
    /// <summary>
    /// Builds once, when the pool makes the nugget, what its first use in play would: the shell's
    /// own material slot, and the physics (its colliders join the simulation and leave it again,
    /// so the body and its shapes exist, parked, for the first release). The nugget's state is
    /// the one the pool made.
    /// </summary>
    public void WarmBody()
    {
        if (shellRenderer != null) shellRenderer.material = shellMaterial;
        if (collider == null && trigger == null) return;
        SetColliders(true);
        // Reading the bounds brings the simulation up to date: the body is built now ...
        _ = (collider ?? trigger)!.bounds;
        SetColliders(false);
        // ... and parked again.
        _ = (collider ?? trigger)!.bounds;
    }

    /// <summary>The pool's preparation of each nugget it makes (one delegate for every pool).</summary>
    public static readonly Action<Nugget> warmBody = n => n.WarmBody();
}
