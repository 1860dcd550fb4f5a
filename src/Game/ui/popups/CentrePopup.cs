namespace Delve.Game.UI.Popups;

/// <summary>
/// A window in the middle of the screen that announces something and waits for its one button: it
/// grows in from nothing, holds the player (the camera stays, the pad rests) and shrinks away when
/// closed, giving control back at once. Only its own panel takes presses.
/// </summary>
public abstract class CentrePopup : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    protected CentrePopup()
    {
        destroy = Destroy;
    }

    /// <summary>Seconds of the opening and the closing animation.</summary>
    public const float scaleTime = 0.2f, scaleTimeLong = 0.3f;
    /// <summary>The open window's size against the designer scale.</summary>
    public const float openScale = 1.2f;

    public Transform? window;
    /// <summary>The one button; it stops taking presses once the popup closes.</summary>
    public Button? button;
    public bool closed;

    private PlayerController? heldPlayer;
    private Action? destroy;
    private Template? keptAs;
    private PlayerPopups? keeper;
    private bool shownBefore;

    /// <summary>A popup that sets everything it shows at each opening is kept when it closes and shown again (a level-up, an unlock).</summary>
    protected virtual bool reusable => false;

    /// <summary>The popup of <paramref name="template"/> is kept by <paramref name="popups"/> when it closes, if it can be shown again.</summary>
    public void KeepFor(Template template, PlayerPopups? popups)
    {
        if (!reusable) return;
        keptAs = template;
        keeper = popups;
    }

    /// <summary>The interstitial placement asked for when the popup closes.</summary>
    protected abstract string interstitialLocation { get; }

    /// <summary>The opening animation, and the player yields the camera to the popup.</summary>
    protected void Open()
    {
        // Shown again: it opens as it did the first time.
        if (shownBefore)
        {
            closed = false;
            if (button != null) button.interactable = true;
        }
        shownBefore = true;
        if (window != null)
        {
            Tween.Cancel(window.gameObject);
            window.localScale = Vector3.Zero;
            float s = openScale * MainUI.designerScale;
            Tween.Scale(window.gameObject, new Vector3(s, s, s), scaleTime).SetEase(Ease.OutQuad);
        }
        if (heldPlayer != null) return;
        heldPlayer = World.level?.player;
        heldPlayer?.YieldFocus(null);
    }

    /// <summary>The button: shrink away and destroy; the player gets control back at once. Only the first call acts.</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        if (button != null) button.interactable = false;
        if (window != null)
        {
            Tween.Cancel(window.gameObject);
            Tween.Scale(window.gameObject, Vector3.Zero, scaleTimeLong).SetEase(Ease.InQuad).SetOnComplete(destroy ??= Destroy);
        }
        else Destroy();
        var p = heldPlayer;
        heldPlayer = null;
        p?.RecoverFocus();
        RewardedAds.Interstitial(null, interstitialLocation);
    }

    public void Destroy()
    {
        if (keeper != null && keptAs != null && !keeper.destroyed) keeper.Keep(keptAs, gameObject);
        else Component.Destroy(gameObject);
    }
}
