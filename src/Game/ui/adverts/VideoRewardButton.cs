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
    private readonly Func<bool> stillWaiting;

    // The wait's question is made with the button, not at the first offer shown without an advert ready.
    public VideoRewardButton() => stillWaiting = () => waiting;

    /// <summary>Hooks the tap, once: the templates do it when they build the button, so the first offer in play adds nothing.</summary>
    public void Listen()
    {
        if (listening || button == null) return;
        listening = true;
        button.onClick.AddListener(WatchVideo);
    }

    public void Initialize(RewardResult cb)
    {
        result = cb;
        Listen();
        if (RewardedAds.isAdReady)
        {
            if (button != null) button.interactable = true;
            loading?.SetActive(false);
            return;
        }
        if (button != null) button.interactable = false;
        loading?.SetActive(true);
        waiting = true;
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
        // Hooked when built: a button not yet given its reward offers nothing.
        if (result == null) return;
        Pulse();
        RewardedAds.Video(result, rvLocation);
    }
}
