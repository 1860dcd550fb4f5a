namespace Delve.Game.Map;

/// <summary>Sparkles above a broken block of a special layer; returns to its pool by switching itself off.</summary>
public partial class BlockShineEffect : PoolItem
{
    /// <summary>Height of the effect above the block, metres.</summary>
    public const float shineAltitude = 1.0f;

    /// <summary>Seconds the effect plays.</summary>
    public float lifeTime = 1f;
    public ParticleSystem? particles;
    public Transform? trans;

    public override void Initialize(Queue<PoolItem> q, GameObject go, int ix)
    {
        base.Initialize(q, go, ix);
        trans = go.transform;
    }

    public void Play(Vector3 pos)
    {
        (trans ?? transform).position = pos;
        particles?.Play();
        Invoke(nameof(Disable), lifeTime);
    }

    public void Disable() => (obj ?? gameObject).SetActive(false);
}
