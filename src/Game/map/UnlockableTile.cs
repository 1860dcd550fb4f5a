namespace Delve.Game.Map;

/// <summary>
/// Anything bought through a purchase spot that then shows up: map tiles, their shops, monuments.
/// Shows either its purchase spot or its content, rises out of the ground when paid and then
/// builds the bridge that leads to it.
/// </summary>
public partial class UnlockableTile : Unlockable
{
    /// <summary>Seconds the content takes to rise when bought.</summary>
    public const float emergeTime = 0.5f;
    /// <summary>Local Y the content rises from.</summary>
    public const float underWater = -5.7f;

    public int id;
    /// <summary>The purchasable this one depends on; offered only once the parent is paid.</summary>
    public UnlockableTile? parent;
    public Transform? onBoardingDestination;
    public Purchasable? purchaseable;
    public GameObject? content;
    public ParticleSystem[] particles = Array.Empty<ParticleSystem>();
    /// <summary>The bridge leading here; none for shops and monuments.</summary>
    public Bridge? bridge;
    /// <summary>Analytics name of the purchase; empty for none.</summary>
    public string eventDesciption = "";

    public bool isActive => content != null && content.activeInHierarchy;

    protected override void OnEnable() => Level.RegisterUnlockableTile(this);

    protected override void OnDisable() => Level.UnregisterUnlockableTile(this);

    /// <summary>True only when this and every ancestor are paid in full.</summary>
    public bool Available()
    {
        var t = this;
        while (t.payed >= t.cost)
        {
            if (t.parent == null) return true;
            t = t.parent;
        }
        return false;
    }

    /// <summary>Shows the content when available, else the purchase spot; no animation.</summary>
    public void GetReady()
    {
        if (payed > cost) payed = cost;
        if (!Available())
        {
            purchaseable?.Initialize(this);
            content?.SetActive(false);
            bridge?.Show(false);
            // The bridge is built in play when the tile is bought: its planks are made ready now.
            bridge?.Prepare();
            return;
        }
        if (purchaseable == null) return;
        purchaseable.Initialize(null);
        content?.SetActive(true);
        if (bridge != null)
        {
            // The free first map tile has no bridge to show.
            bridge.Show(cost > 0);
            bridge.transform.localPosition = Vector3.Zero;
        }
    }

    /// <summary>The last coin has been paid; <paramref name="coinsBefore"/> is the balance before that payment.</summary>
    public override void Unlock(int coinsBefore)
    {
        if (!string.IsNullOrEmpty(eventDesciption))
            Core.UnlockedShop(coinsBefore, eventDesciption, cost, World.level?.playerTile?.sequence ?? 0);
        purchaseable?.Shrink();
        if (this is MapTile bought) Milestones.Add("tileBought", bought.sequence);
        EnableContent();
    }

    /// <summary>Activates the content and raises it from under water; the bridge follows when it is up.</summary>
    public void EnableContent()
    {
        if (content == null)
        {
            Unlocked();
            BuildBridge();
            return;
        }
        content.SetActive(true);
        Unlocked();
        content.transform.localPosition = new Vector3(0, underWater, 0);
        Tween.MoveLocalY(content, 0f, emergeTime).SetEase(Ease.OutBack).SetOnComplete(buildBridge);
    }

    // Made with the tile: a purchase in play hands the rise its callback without making one.
    private readonly Action buildBridge;

    public UnlockableTile() => buildBridge = BuildBridge;

    public void BuildBridge()
    {
        bridge?.Build();
        for (int i = 0; i < particles.Length; i++) particles[i]?.Play();
    }

    /// <summary>Runs when the purchase completes, right after the content is shown.</summary>
    public virtual void Unlocked() { }

    /// <summary>Where the onboarding guide sends the player: the destination once paid, else just above the purchase spot.</summary>
    public Vector3 Destination()
    {
        if (debt <= 0) return onBoardingDestination != null ? onBoardingDestination.position : transform.position;
        var spot = purchaseable != null ? purchaseable.transform.position : transform.position;
        return spot + new Vector3(0, 1, 0);
    }

    /// <summary>Sets a partial payment on the tile for sale (after loading) and lets its spot show it.</summary>
    public void InitializePayed(int amount)
    {
        payed = amount;
        purchaseable?.InitializePayed();
    }
}
