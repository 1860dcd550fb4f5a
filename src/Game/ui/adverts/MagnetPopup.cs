namespace Delve.Game.UI.Adverts;

/// <summary>
/// The magnet offer: a banner that slides up from the bottom of the screen after the player picks up
/// a magnet nugget and offers the magnet for a video. Closing it declines the magnet, once.
/// </summary>
public class MagnetPopup : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public MagnetPopup()
    {
        slideIn = SlideIn;
        slideOut = SlideOut;
        destroy = Destroy;
        videoResult = VideoReward;
    }

    private readonly RewardResult videoResult;

    /// <summary>Seconds of the slide in, and of the slide out.</summary>
    public const float slideTime = 0.2f, slideTimeLong = 0.3f;

    public RectTransform? window;
    public VideoRewardButton? videoReward;
    public Button? closeButton;
    public GameObject? obj;
    public bool closed;
    public float topY, bottomY;

    private Action<float>? slideIn, slideOut;
    private Action? destroy;
    private bool listening;
    private Template? keptAs;
    private PlayerPopups? keeper;

    /// <summary>When it has slid away the banner is kept by <paramref name="popups"/> and shown again at the next magnet.</summary>
    public void KeepFor(Template template, PlayerPopups? popups)
    {
        keptAs = template;
        keeper = popups;
    }

    public void Initialize()
    {
        obj = gameObject;
        // Shown again: it offers the magnet as it did the first time.
        closed = false;
        if (!listening && closeButton != null)
        {
            listening = true;
            closeButton.onClick.AddListener(Close);
        }
        videoReward?.Initialize(videoResult);
        if (window == null) return;
        float s = MainUI.designerScale;
        window.localScale = new Vector3(s, s, 1f);
        PlayerPopups.FitHorizontally(window);
        topY = window.anchoredPosition.Y * s + MainUI.bannerReservedArea;
        bottomY = -window.sizeDelta.Y;
        window.anchoredPosition = new Vector2(0f, bottomY);
        slideIn ??= SlideIn;
        Tween.Value(window.gameObject, 0f, 1f, slideTime, slideIn).SetEase(Ease.OutBack);
    }

    public void VideoReward(bool success)
    {
        closed = true;
        World.level?.player?.EnableMagnet(success);
        Vanish();
    }

    /// <summary>The close button, and the player when the offer lapses: declines the magnet (only the first time).</summary>
    public void Close()
    {
        if (closed) return;
        closed = true;
        World.level?.player?.EnableMagnet(false);
        Vanish();
    }

    public void Vanish()
    {
        if (window == null)
        {
            Destroy();
            return;
        }
        slideOut ??= SlideOut;
        destroy ??= Destroy;
        Tween.Cancel(window.gameObject);
        Tween.Value(window.gameObject, 0f, 1f, slideTimeLong, slideOut).SetEase(Ease.InQuad).SetOnComplete(destroy);
    }

    public void Destroy()
    {
        if (keeper != null && keptAs != null && !gameObject.destroyed)
        {
            if (window != null) Tween.Cancel(window.gameObject);
            keeper.Keep(keptAs, gameObject);
            return;
        }
        Component.Destroy(gameObject);
    }

    private void SlideIn(float t)
    {
        if (window != null) window.anchoredPosition = new Vector2(0f, bottomY + (topY - bottomY) * t);
    }

    private void SlideOut(float t)
    {
        if (window != null) window.anchoredPosition = new Vector2(0f, topY + (bottomY - topY) * Mathf.Clamp01(t));
    }
}
