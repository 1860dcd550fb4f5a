namespace Delve.Game.UI.Pets;

/// <summary>
/// A hatching egg's shell pieces, built once per shop egg under the level's fragment store and kept:
/// at each hatching they are placed where the shell stood, burst apart and shrink away, and then are
/// parked again, hidden, their bodies kept by the physics world for the next egg.
/// </summary>
public sealed class EggShell : Behaviour
{
    public Transform[] pieces = Array.Empty<Transform>();
    public Rigidbody[] bodies = Array.Empty<Rigidbody>();
    /// <summary>Where each piece sits in the unit egg.</summary>
    public Vector3[] centres = Array.Empty<Vector3>();
    /// <summary>Seconds a burst lasts before the pieces are parked.</summary>
    public float lifetime = 1.5f;
    /// <summary>The pieces' scale: half the shell's extents, kept while parked so the next burst does not resize their bodies.</summary>
    public Vector3 half = Vector3.One;

    /// <summary>
    /// Gives the pieces their bodies in the simulation now: they join it together and leave it again,
    /// so a hatching in play builds none.
    /// </summary>
    public void Warm(Vector3 size)
    {
        if (bodies.Length == 0) return;
        half = size * 0.5f;
        for (int i = 0; i < pieces.Length; i++) pieces[i].localScale = half;
        var any = bodies[0].GetComponent<Collider>();
        gameObject.SetActive(true);
        // The timed park is looked up by name at its first asking: once now, cancelled.
        Invoke(nameof(Park), 3600f);
        CancelInvoke(nameof(Park));
        // Reading a collider's bounds brings the simulation up to date.
        _ = any?.bounds;
        gameObject.SetActive(false);
        _ = any?.bounds;
    }

    /// <summary>
    /// Puts the pieces where <paramref name="shell"/> stands, scaled to the shell's full extents
    /// <paramref name="size"/>, and bursts them away from its centre.
    /// </summary>
    public void Burst(Transform shell, Vector3 size, float force, float radius)
    {
        CancelInvoke(nameof(Park));
        var root = transform;
        var centre = shell.position;
        root.position = centre;
        root.rotation = shell.rotation;
        half = size * 0.5f;
        for (int i = 0; i < pieces.Length; i++)
        {
            var t = pieces[i];
            Tween.Cancel(t.gameObject);
            t.localPosition = i < centres.Length ? centres[i] * half : Vector3.Zero;
            t.localRotation = Quaternion.Identity;
            t.localScale = half;
        }
        gameObject.SetActive(true);
        for (int i = 0; i < bodies.Length; i++)
        {
            var body = bodies[i];
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.AddExplosionForce(force * body.mass, centre, radius);
        }
        Invoke(nameof(Park), lifetime);
    }

    /// <summary>The burst is over: the pieces are hidden, still and at their size, ready for the next egg.</summary>
    public void Park()
    {
        CancelInvoke(nameof(Park));
        gameObject.SetActive(false);
        for (int i = 0; i < pieces.Length; i++)
        {
            Tween.Cancel(pieces[i].gameObject);
            pieces[i].localScale = half;
        }
        for (int i = 0; i < bodies.Length; i++)
        {
            bodies[i].velocity = Vector3.Zero;
            bodies[i].angularVelocity = Vector3.Zero;
        }
    }
}
