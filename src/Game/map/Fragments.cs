namespace Delve.Game.Map;

/// <summary>
/// A pre-fractured block (a few pieces) from the level's fixed pool: placed where a block broke,
/// burst apart, and put back together for reuse after <see cref="lifeTime"/>.
/// </summary>
public partial class Fragments : PoolItemFixed
{
    /// <summary>Seconds a placed set lives before it deactivates itself.</summary>
    public const float lifeTime = 1.0f;

    public Transform[] transforms = System.Array.Empty<Transform>();
    public MeshRenderer[] renderers = System.Array.Empty<MeshRenderer>();
    public Rigidbody[] bodies = System.Array.Empty<Rigidbody>();
    public Transform? trans;
    public int fragments;
    public Vector3[] positions = System.Array.Empty<Vector3>();

    public override void Initialize(List<PoolItemFixed> l, GameObject go, int ix)
    {
        base.Initialize(l, go, ix);
        trans = go.transform;
        fragments = transforms.Length;
        positions = new Vector3[fragments];
        for (int i = 0; i < fragments; i++) positions[i] = transforms[i].localPosition;
    }

    /// <summary>Bursts the pieces at <paramref name="pos"/> in the layer's look, pushed from <paramref name="expos"/>.</summary>
    public void Place(Vector3 pos, MapLayer layer, Vector3 expos, float explforce, float rad)
    {
        Invoke(nameof(Disable), lifeTime);
        (trans ?? transform).position = pos;
        var look = layer.sharedBlockMaterial ?? layer.material;
        for (int i = 0; i < fragments; i++)
        {
            if (i < renderers.Length && renderers[i] != null && look != null) renderers[i].sharedMaterial = look;
            if (i < bodies.Length && bodies[i] != null) bodies[i].AddExplosionForce(explforce, expos, rad);
        }
    }

    /// <summary>Hides the set and reassembles its pieces, ready for the next block.</summary>
    public void Disable()
    {
        (obj ?? gameObject).SetActive(false);
        for (int i = 0; i < fragments; i++)
        {
            var t = transforms[i];
            t.localScale = Vector3.One;
            t.localPosition = positions[i];
            t.localRotation = Quaternion.Identity;
            if (i < bodies.Length && bodies[i] != null)
            {
                bodies[i].velocity = Vector3.Zero;
                bodies[i].angularVelocity = Vector3.Zero;
            }
        }
    }
}
