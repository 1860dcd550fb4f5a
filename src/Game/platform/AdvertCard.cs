namespace Delve.Game.Platform;

/// <summary>
/// The local advert: a full-window card over the game with a countdown, a progress ring and a close
/// button. A rewarded card grants its reward only when closed after the countdown; its corner cross
/// closes it at any time and forfeits the reward. An interstitial has no reward and may be closed
/// once <see cref="interstitialSkipSeconds"/> have passed. The countdown runs on frame time, so a
/// headless run sees the same card as a windowed one. Main thread only.
/// </summary>
public sealed class AdvertCard : Behaviour
{
    /// <summary>Seconds a rewarded advert runs before its reward can be taken.</summary>
    public static float rewardedSeconds = 5f;
    /// <summary>Seconds before an interstitial can be closed; its ring runs for <see cref="rewardedSeconds"/>.</summary>
    public static float interstitialSkipSeconds = 2f;

    // Built by the card's template.
    public RectTransform? panel;
    public Image? ring;
    public Text? countdown, title, caption, closeCaption;
    public Button? closeButton, skipButton;
    public Image? closeBack;
    public Color closeReady, closeWaiting;

    public bool isOpen { get; private set; }
    public bool rewarded { get; private set; }
    public string location { get; private set; } = "";
    /// <summary>Seconds the card has been up.</summary>
    public float elapsed { get; private set; }
    /// <summary>The close button takes a press (the countdown, or the interstitial's skip time, is over).</summary>
    public bool canClose => elapsed >= closeAfter;

    private float length, closeAfter;
    private int shownSecond = -1;
    private Action<bool>? onRewardEnd;
    private Action? onContinue;

    // Countdown digits made once, so the ticking card builds no strings.
    private static readonly string[] digits = BuildDigits();

    public void OpenRewarded(string loc, Action<bool> onEnd)
    {
        Open(loc, true, rewardedSeconds, rewardedSeconds);
        onRewardEnd = onEnd;
    }

    public void OpenInterstitial(string loc, Action? onClose)
    {
        Open(loc, false, rewardedSeconds, interstitialSkipSeconds);
        onContinue = onClose;
    }

    /// <summary>The close button: the reward is granted when the countdown is over.</summary>
    public void Close()
    {
        if (!isOpen || !canClose) return;
        Finish(rewarded);
    }

    /// <summary>The corner cross: the card closes now; a reward not yet earned is lost.</summary>
    public void Skip()
    {
        if (!isOpen) return;
        if (!rewarded && !canClose) return;
        Finish(rewarded && elapsed >= length);
    }

    protected override void Update()
    {
        if (!isOpen) return;
        elapsed += Time.unscaledDeltaTime;
        Refresh();
    }

    private void Open(string loc, bool reward, float len, float closeTime)
    {
        location = loc;
        rewarded = reward;
        length = len;
        closeAfter = closeTime;
        elapsed = 0f;
        shownSecond = -1;
        onRewardEnd = null;
        onContinue = null;
        isOpen = true;
        gameObject.SetActive(true);
        if (title != null) title.text = "广告";
        if (caption != null) caption.text = reward ? "看完广告得到奖励" : "";
        if (closeCaption != null) closeCaption.text = reward ? "领取奖励" : "关";
        if (skipButton != null) skipButton.gameObject.SetActive(reward);
        if (panel != null)
        {
            float s = MainUI.designerScale;
            panel.localScale = new Vector3(s * 0.9f, s * 0.9f, 1f);
            Tween.Cancel(panel.gameObject);
            Tween.Scale(panel.gameObject, new Vector3(s, s, 1f), 0.2f).SetEase(Ease.OutBack);
        }
        // The finger that asked for the advert lets go; the card takes every press until it closes.
        World.level?.player?.FingerLifted();
        PublisherSdk.RaisePauseGameMusic(true);
        Refresh();
    }

    private void Refresh()
    {
        float t = length > 0f ? Mathf.Clamp01(elapsed / length) : 1f;
        if (ring != null) ring.fillAmount = t;
        int left = (int)MathF.Ceiling(MathF.Max(0f, (rewarded ? length : closeAfter) - elapsed));
        if (left != shownSecond)
        {
            shownSecond = left;
            if (countdown != null) countdown.text = left > 0 ? digits[Math.Min(left, digits.Length - 1)] : "OK";
        }
        bool ready = canClose;
        if (closeButton != null && closeButton.interactable != ready) closeButton.interactable = ready;
        if (closeBack != null) closeBack.color = ready ? closeReady : closeWaiting;
    }

    private void Finish(bool reward)
    {
        isOpen = false;
        if (panel != null) Tween.Cancel(panel.gameObject);
        gameObject.SetActive(false);
        if (reward) PublisherSdk.rewardedWatched++;
        PublisherSdk.RaisePauseGameMusic(false);
        var end = onRewardEnd;
        var cont = onContinue;
        onRewardEnd = null;
        onContinue = null;
        if (rewarded) end?.Invoke(reward);
        else cont?.Invoke();
    }

    private static string[] BuildDigits()
    {
        var d = new string[61];
        for (int i = 0; i < d.Length; i++) d[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return d;
    }
}
