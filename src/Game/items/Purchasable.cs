namespace Delve.Game.Items;

/// <summary>
/// The purchase spot of a map tile, shop or monument: a pad on the ground with the remaining debt
/// and a radial fill. Every time the player steps on it, it takes what the player has up to the debt;
/// once the debt is paid the tile unlocks and the spot shrinks away.
/// </summary>
public partial class Purchasable : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public Purchasable()
    {
        payDone = Pay;
        disable = Disable;
    }

    /// <summary>Seconds the label and fill take to reach the new debt after a payment.</summary>
    public const float updateTime = 1f;
    /// <summary>Seconds the spot takes to shrink away once bought.</summary>
    public const float shrinkTime = 0.2f;

    /// <summary>World-space canvas of the label.</summary>
    public Canvas? canvas;
    /// <summary>The remaining debt.</summary>
    public Text? price;
    /// <summary>Radial fill of paid / cost.</summary>
    public Image? progress;
    /// <summary>The player's coins at the last visit, for analytics.</summary>
    public int coinsBefore;
    public GameObject? obj;
    /// <summary>The purchasable this spot sells; none once it needs no spot.</summary>
    public UnlockableTile? tile;

    private readonly PurchasableLabel label = new();
    private Action? payDone, disable;

    protected override void Awake() => Cache();

    private void Cache()
    {
        obj ??= gameObject;
        label.Attach(price, progress);
        payDone ??= Pay;
        disable ??= Disable;
    }

    /// <summary>
    /// Sells <paramref name="tl"/>; with none (it and everything it depends on are paid) the spot
    /// switches off. The spot shows only when the tile has no parent or its parent is paid.
    /// </summary>
    public void Initialize(UnlockableTile? tl)
    {
        Cache();
        if (tl == null)
        {
            tile = null;
            obj!.SetActive(false);
            return;
        }
        tile = tl;
        obj!.transform.localScale = Vector3.One;
        obj.SetActive(tl.parent == null || tl.parent.debt == 0);
        if (canvas != null)
        {
            canvas.worldCamera = gv.core?.mainCamera;
            canvas.enabled = true;
        }
        label.ShowDebt(tl.debt);
        label.ShowFill(PurchasableLabel.Fraction(tl.payed, tl.cost));
    }

    /// <summary>Shows or hides the spot.</summary>
    public void Show(bool sw)
    {
        Cache();
        obj!.SetActive(sw);
    }

    /// <summary>The paid amount was set from outside (a loaded partial payment): the label shows the exact debt.</summary>
    public void InitializePayed()
    {
        if (tile == null) return;
        Cache();
        label.ShowPlain(tile.debt);
        label.ShowFill(PurchasableLabel.Fraction(tile.payed, tile.cost));
    }

    /// <summary>Scales the spot to nothing in <see cref="shrinkTime"/>, then switches it off.</summary>
    public void Shrink()
    {
        Cache();
        Tween.Scale(obj!, Vector3.Zero, shrinkTime).SetEase(Ease.InOutBack).SetOnComplete(disable!);
    }

    public void Disable()
    {
        Cache();
        obj!.SetActive(false);
    }

    /// <summary>End of a visit's animation: completes the purchase once nothing is owed.</summary>
    public void Pay()
    {
        // A spot already completed (switched off) never unlocks its tile twice.
        if (tile == null || !enabled || tile.debt > 0) return;
        var player = World.level?.player;
        tile.Unlock(coinsBefore);
        Milestones.Bought(tile);
        enabled = false;
        player?.CheckOnboardingNextFrame();
    }
}
