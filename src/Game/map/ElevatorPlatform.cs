namespace Delve.Game.Map;

/// <summary>
/// A pooled riding platform: placed under a boarding unit (scaling in), engaged onto the rider's feet
/// for the ride, then handed back to the pool root and shrunk away. Deactivating it returns it to the pool.
/// </summary>
public partial class ElevatorPlatform : PoolItem
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public ElevatorPlatform()
    {
        disable = Disable;
    }

    /// <summary>Seconds of the scale in and out.</summary>
    public const float scaleTime = 0.2f;

    public Transform trans = null!;
    /// <summary>The parent it was created under, the pool's root.</summary>
    public Transform? root;

    private Action? disable;

    public override void Initialize(Queue<PoolItem> q, GameObject go, int ix)
    {
        base.Initialize(q, go, ix);
        trans = go.transform;
        root = trans.parent;
    }

    /// <summary>Shows the platform under the pool root at the height of <paramref name="pos"/>, scaling in.</summary>
    public void Place(Vector3 pos)
    {
        Own();
        Tween.Cancel(gameObject);
        trans.localPosition = new Vector3(0, pos.Y, 0);
        trans.localScale = Vector3.Zero;
        Tween.Scale(gameObject, Vector3.One, scaleTime).SetEase(Ease.OutQuad);
    }

    /// <summary>Rides with <paramref name="owner"/>: its child at local zero, full size.</summary>
    public void Engage(Transform owner)
    {
        Own();
        Tween.Cancel(gameObject);
        trans.SetParent(owner, false);
        trans.localPosition = Vector3.Zero;
        trans.localRotation = Quaternion.Identity;
        trans.localScale = Vector3.One;
    }

    /// <summary>Back under the pool root where the rider left it.</summary>
    public void Disengage()
    {
        Own();
        trans.SetParent(root, true);
    }

    /// <summary>Shrinks away, then returns to the pool.</summary>
    public void Release()
    {
        Own();
        trans.localRotation = Quaternion.Identity;
        disable ??= Disable;
        Tween.Scale(gameObject, Vector3.Zero, scaleTime).SetEase(Ease.InQuad).SetOnComplete(disable);
    }

    /// <summary>Back under the pool root at once, invisible, rotation reset.</summary>
    public void DisengageAndRelease()
    {
        Own();
        Tween.Cancel(gameObject);
        trans.SetParent(root, true);
        trans.localScale = Vector3.Zero;
        trans.localRotation = Quaternion.Identity;
    }

    /// <summary>Deactivates the platform, which puts it back in its pool.</summary>
    public void Disable() => gameObject.SetActive(false);

    // A platform made outside a pool still knows its transform.
    private void Own()
    {
        if (trans == null)
        {
            trans = transform;
            root ??= trans.parent;
        }
    }
}
