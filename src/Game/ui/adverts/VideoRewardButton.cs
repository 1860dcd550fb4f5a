namespace Delve.Game.UI.Adverts;

/// <summary>
/// A button that plays a rewarded video. While no advert is ready it is disabled with its loading
/// sign shown, and checks again every second.
/// </summary>
public class VideoRewardButton : EffectUIElement
{
    public const float AdCheckTime = 1.0f;

    public Button? button;
    /// <summary>Shown while no advert is ready.</summary>
    public GameObject? loading;
    public string rvLocation = "";
    public RewardResult? result;
    public bool waiting;

    private bool listening;
    private Func<bool>? stillWaiting;

    public void Initialize(RewardResult cb)
    {
        result = cb;
        if (!listening && button != null)
        {
            listening = true;
            button.onClick.AddListener(WatchVideo);
        }
        if (RewardedAds.isAdReady)
        {
            if (button != null) button.interactable = true;
            loading?.SetActive(false);
            return;
        }
        if (button != null) button.interactable = false;
        loading?.SetActive(true);
        waiting = true;
        stillWaiting ??= () => waiting;
        if (gameObject.activeInHierarchy) StartCoroutine(RewardedAds.WaitRoutine(stillWaiting, button, loading));
    }

    protected override void OnDisable()
    {
        waiting = false;
        StopAllCoroutines();
    }

    /// <summary>The button's tap.</summary>
    public void WatchVideo()
    {
        Pulse();
        RewardedAds.Video(result, rvLocation);
    }
}
