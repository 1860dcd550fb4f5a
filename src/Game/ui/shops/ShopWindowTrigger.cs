namespace Delve.Game.UI.Shops;

/// <summary>
/// A shop on the map that opens its upgrade window when the player walks in: a sign with its name,
/// the 3D dressing, a purchase spot that may lock it behind a condition ("深度25"), and a grey look
/// while it is locked or still owed. The window comes through the player's popup queue.
/// </summary>
public partial class ShopWindowTrigger : TriggerReceiver
{
    /// <summary>Seconds of the dressing's shrink and return.</summary>
    public const float scaleTime = 0.2f;

    public Canvas? canvas;
    public Text? caption;
    public Transform? visualElements;
    /// <summary>The information sign: what the purchase spot reveals, and where the guide points.</summary>
    public GameObject? infoCanvas;
    public Collider? trigger;
    public PurchasableWithLock? purchasable;
    public bool allowFreeUpgrades = true;
    public bool hideStore;
    public bool faceCamera = true;
    public Transform? focusObject;
    public Material? disabledMaterial;
    public MeshRenderer[] renderers = Array.Empty<MeshRenderer>();
    public Image[] images = Array.Empty<Image>();
    public Template? windowPrefab;

    public GameObject? obj;
    public Transform? trans, canvasTr;
    public Vector3 canvasScale = Vector3.One;
    public Vector3 focusDistance;
    public PlayerController? player;
    public bool leaving;
    public UnlockableItemInfo? info;
    public Material?[] rendMaterials = Array.Empty<Material?>();
    public Material?[] imageMaterials = Array.Empty<Material?>();
    public int rendCount, imageCount;
    /// <summary>The text the purchase spot shows while the shop is locked.</summary>
    public string lockText = "";
    /// <summary>The sign's text, for a shop first set up through <see cref="ResetPurchasable"/>.</summary>
    public string signText = "";

    private Action? unlocked, returned;
    private ShowPopup? showWindow;

    /// <summary>Where the guide points: the information sign.</summary>
    public Vector3 targetPoint => infoCanvas != null ? infoCanvas.transform.position : transform.position;

    /// <summary>Sets the shop up with its sign text, its lock and payment record and the text shown while locked.</summary>
    public virtual void Initialize(string txt, UnlockableItemInfo inf, string lockd)
    {
        obj = gameObject;
        trans = transform;
        if (canvas != null)
        {
            canvas.worldCamera = gv.core?.mainCamera;
            canvasTr = canvas.transform;
            canvasScale = canvasTr.localScale;
        }
        if (caption != null) caption.text = txt;
        info = inf;
        lockText = lockd;
        CacheMaterials();
        SetStatus();
        if (focusObject != null) focusDistance = focusObject.localPosition;
        InitPurchase();
    }

    private void InitPurchase()
    {
        if (info == null) return;
        if (purchasable != null)
        {
            bool bought = purchasable.Initialize(info, infoCanvas, lockText, unlocked ??= Unlocked);
            SetTrigger(bought);
            return;
        }
        SetTrigger(!info.locked);
    }

    /// <summary>Replaces the lock and payment record and sets the purchase spot up again for it.</summary>
    public void ResetPurchasable(UnlockableItemInfo inf, string lockd)
    {
        // A shop that travels is first set up by the tile it is sent to.
        if (obj == null)
        {
            Initialize(signText, inf, lockd);
            return;
        }
        info = inf;
        lockText = lockd;
        SetStatus();
        InitPurchase();
    }

    /// <summary>The lock condition is met: the spot asks for its price now, or the shop opens at once when it is free.</summary>
    public void Unlock()
    {
        // A shop already open for business stays as it is: its spot would otherwise ask again for what was paid.
        if (info == null || (!info.locked && info.debt <= 0 && trigger != null && trigger.enabled)) return;
        bool free = purchasable == null || purchasable.Unlock();
        if (free) SetTrigger(true);
        Unlocked();
    }

    /// <summary>The shop is open for business (also the purchase spot's completion).</summary>
    public void Unlocked()
    {
        if (info == null) return;
        info.locked = false;
        if (purchasable == null || info.debt <= 0) SetTrigger(true);
        canvas?.gameObject.SetActive(true);
        SetStatus();
    }

    /// <summary>Shows or hides the whole shop.</summary>
    public void Enable(bool enable) => (obj ?? gameObject).SetActive(enable);

    /// <summary>Moves the shop under <paramref name="tr"/>; a non-empty <paramref name="newName"/> becomes its sign.</summary>
    public void TeleportTo(Transform tr, string newName)
    {
        if (!string.IsNullOrEmpty(newName) && caption != null) caption.text = newName;
        var t = trans ?? transform;
        t.SetParent(tr, false);
        t.localPosition = Vector3.Zero;
    }

    private void SetTrigger(bool on)
    {
        if (trigger != null) trigger.enabled = on;
    }
}
