namespace Delve.Game.Items;

/// <summary>
/// The purchase spot of an item in a shop area (a shop window and its trigger): locked behind a
/// condition described by a text until <see cref="Unlock"/>, then bought like a tile by stepping on
/// it, possibly over several visits. Cost, paid amount and lock live in the <see cref="UnlockableItemInfo"/>.
/// </summary>
public partial class PurchasableWithLock : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public PurchasableWithLock()
    {
        payDone = Pay;
        disable = Disable;
    }

    /// <summary>Seconds the label and fill take to reach the new debt after a payment.</summary>
    public const float updateTime = 1f;
    /// <summary>Seconds the spot takes to shrink away once bought.</summary>
    public const float shrinkTime = 0.2f;

    public Canvas? canvas;
    /// <summary>The remaining debt.</summary>
    public Text? price;
    /// <summary>Radial fill of the item's progress.</summary>
    public Image? progress;
    /// <summary>What unlocks the spot; its text is given at initialisation.</summary>
    public Text? lockDescription;
    /// <summary>The part of the spot that shrinks when bought.</summary>
    public Transform? scalable;
    /// <summary>Price label and fill, shown while purchasable.</summary>
    public GameObject? priceContainer;
    /// <summary>Lock symbol and description, shown while locked.</summary>
    public GameObject? lockContainer;
    /// <summary>Analytics shop type; no event when empty.</summary>
    public string eventDescription = "";
    public GameObject? obj;
    /// <summary>What the purchase unlocks.</summary>
    public GameObject? content;
    public UnlockableItemInfo? item;
    /// <summary>The player's coins at the last visit, for analytics.</summary>
    public int coinsBefore;
    /// <summary>Called once when the purchase completes.</summary>
    public Action? unlocked;
    /// <summary>The spot's own trigger; off while locked.</summary>
    public Collider? trigger;

    private readonly PurchasableLabel label = new();
    private Action? payDone, disable;

    protected override void Awake() => Cache();

    private void Cache()
    {
        obj ??= gameObject;
        trigger ??= GetComponent<Collider>();
        label.Attach(price, progress);
        payDone ??= Pay;
        disable ??= Disable;
    }

    /// <summary>
    /// Sells <paramref name="itm"/>, which unlocks <paramref name="cont"/>; <paramref name="lockd"/>
    /// says what unlocks a locked item and <paramref name="unlkd"/> runs once the purchase completes.
    /// Returns true when the item is already bought (its content shows and the spot hides).
    /// </summary>
    public bool Initialize(UnlockableItemInfo itm, GameObject? cont, string lockd, Action? unlkd)
    {
        Cache();
        if (canvas != null) canvas.worldCamera = gv.core?.mainCamera;
        item = itm;
        content = cont;
        unlocked = unlkd;
        label.ShowDebt(itm.debt);
        if (itm.locked)
        {
            SetTrigger(false);
            if (lockDescription != null) lockDescription.text = lockd ?? "";
            label.ShowFill(0f);
            priceContainer?.SetActive(false);
            lockContainer?.SetActive(true);
            obj!.SetActive(true);
            content?.SetActive(false);
            if (scalable != null) scalable.localScale = Vector3.One;
            return false;
        }
        SetTrigger(true);
        if (itm.debt <= 0)
        {
            obj!.SetActive(false);
            content?.SetActive(true);
            return true;
        }
        label.ShowFill(itm.progress);
        if (scalable != null) scalable.localScale = Vector3.One;
        priceContainer?.SetActive(true);
        lockContainer?.SetActive(false);
        obj!.SetActive(true);
        content?.SetActive(false);
        return false;
    }

    /// <summary>
    /// The unlock condition is met: the lock gives way to the price, or, for a free item, the content
    /// shows at once and the answer is true.
    /// </summary>
    public bool Unlock()
    {
        Cache();
        if (item == null) return false;
        item.locked = false;
        if (item.cost > 0)
        {
            lockContainer?.SetActive(false);
            priceContainer?.SetActive(true);
            if (scalable != null) scalable.localScale = Vector3.One;
            label.ShowFill(0f);
            SetTrigger(true);
            return false;
        }
        obj!.SetActive(false);
        content?.SetActive(true);
        return true;
    }

    public void Disable()
    {
        Cache();
        obj!.SetActive(false);
    }

    private void SetTrigger(bool on)
    {
        if (trigger != null) trigger.enabled = on;
    }
}
