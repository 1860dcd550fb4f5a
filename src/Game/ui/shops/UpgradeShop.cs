namespace Delve.Game.UI.Shops;

/// <summary>
/// The upgrade window: one row per upgrade, each bought for gems or, once per opening, for a video.
/// It opens from the popup queue (sliding up from the bottom, or growing when <see cref="scale"/>),
/// holds the camera on the shop while open, and refreshes its rows after every change of the gems.
/// </summary>
public partial class UpgradeShop : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public UpgradeShop()
    {
        slide = SlideStep;
        destroy = Destroy;
    }

    /// <summary>Seconds of the opening and the closing animation.</summary>
    public const float animateTime = 0.2f, animateTimeLong = 0.3f;

    public RectTransform? window;
    public bool scale;
    public DigUpgradeRow[] rows = Array.Empty<DigUpgradeRow>();
    /// <summary>Index of the free row, −1 for none.</summary>
    public int freeItem = -1;
    public GameObject? obj;
    public bool closed;
    public float topY, bottomY;
    public ShopWindowTrigger? winTrigger;

    private PlayerController? heldPlayer;
    private Template? keptAs;
    private PlayerPopups? keeper;
    private bool laidOut;
    private Vector3 restScale;
    private Vector2 restPosition;

    /// <summary>The window is kept by <paramref name="popups"/> when it closes, to be shown again for <paramref name="template"/>.</summary>
    public void KeepFor(Template template, PlayerPopups? popups)
    {
        keptAs = template;
        keeper = popups;
    }
    private Action? destroy;
    private Action<float>? slide;
    private float slideFrom, slideTo;

    /// <summary>May this window offer a free row now?</summary>
    public virtual bool AllowFreeUpgrades() => true;

    public virtual void Initialized() { }

    /// <summary>A row was bought for gems.</summary>
    public virtual void ItemBought() { }

    /// <summary>The window is closing.</summary>
    public virtual void CleanUp() { }

    /// <summary>Opens the window for <paramref name="wt"/>; the camera looks at <paramref name="focusObj"/> meanwhile.</summary>
    public void Initialize(Transform? focusObj, ShopWindowTrigger? wt, bool free)
    {
        for (int i = 0; i < rows.Length; i++)
            if (rows[i] != null) rows[i].shop = this;
        freeItem = free && rows.Length > 0 && AllowFreeUpgrades() ? Random.Range(0, rows.Length) : -1;
        Refresh();
        obj = gameObject;
        winTrigger = wt;
        closed = false;
        OpenAnimation();
        MainUI.current?.EnablePetButton(false);
        heldPlayer = World.level?.player;
        heldPlayer?.YieldFocus(focusObj);
        Initialized();
        Level.currentUpgrader = this;
    }

    private void OpenAnimation()
    {
        if (window == null) return;
        // A window shown again starts from the layout it was built with.
        if (!laidOut)
        {
            laidOut = true;
            restScale = window.localScale;
            restPosition = window.anchoredPosition;
        }
        else
        {
            Tween.Cancel(window.gameObject);
            window.localScale = restScale;
            window.anchoredPosition = restPosition;
        }
        float ds = MainUI.designerScale;
        if (scale)
        {
            window.localScale = Vector3.Zero;
            Tween.Scale(window.gameObject, new Vector3(ds, ds, ds), animateTime).SetEase(Ease.OutBack);
            return;
        }
        window.localScale *= ds;
        topY = window.anchoredPosition.Y * ds + MainUI.bannerReservedArea;
        bottomY = -window.sizeDelta.Y * window.localScale.Y;
        window.anchoredPosition = new Vector2(0, bottomY);
        Slide(bottomY, topY, animateTime, Ease.InOutBack);
    }

    private TweenHandle Slide(float from, float to, float time, Ease ease)
    {
        slideFrom = from;
        slideTo = to;
        return Tween.Value(window!.gameObject, 0f, 1f, time, slide ??= SlideStep).SetEase(ease);
    }

    private void SlideStep(float t)
    {
        if (window != null) window.anchoredPosition = new Vector2(0, slideFrom + (slideTo - slideFrom) * t);
    }

    /// <summary>Every row shows its level, price and availability again.</summary>
    public void Refresh()
    {
        for (int i = 0; i < rows.Length; i++) rows[i]?.Refresh(i == freeItem);
    }

    public void DisableFreeUpgrades() => freeItem = -1;

    /// <summary>The close button: the window leaves, the player gets control back when it is gone.</summary>
    public void Close()
    {
        if (Level.currentUpgrader == this) Level.currentUpgrader = null;
        if (closed) return;
        closed = true;
        if (window != null)
        {
            Tween.Cancel(window.gameObject);
            float ds = MainUI.designerScale;
            var end = scale
                ? Tween.Scale(window.gameObject, new Vector3(ds, ds, ds), animateTimeLong).SetEase(Ease.InQuad)
                : Slide(topY, bottomY, animateTimeLong, Ease.InOutQuad);
            end.SetOnComplete(destroy ??= Destroy);
        }
        else Destroy();
        Level.currentVendor = null;
        if (World.level != null && World.level.HasPets()) MainUI.current?.EnablePetButton(true);
        CleanUp();
        winTrigger?.Restore();
    }

    /// <summary>The end of the closing animation.</summary>
    public void Destroy()
    {
        if (keeper != null && keptAs != null && !keeper.destroyed) keeper.Keep(keptAs, gameObject);
        else Component.Destroy(gameObject);
        var p = heldPlayer;
        heldPlayer = null;
        p?.RecoverFocus();
        winTrigger?.WindowDestroyed();
    }
}
