namespace Delve.Game.UI.Adverts;

/// <summary>
/// A floor spot that plays a rewarded video when the player steps on it (the scooter, the shop spots,
/// the sneaky vendor). Its manager says whether it may offer; stepping off cancels a pending request.
/// </summary>
public class GroundAdTrigger : Behaviour
{
    /// <summary>Seconds the fill takes before the video (none: at the tweens' next update).</summary>
    public const float fillTime = 0f;
    public const float scaleTime = 0.2f;

    public GameObject? timerContainer;
    /// <summary>Shown while no advert is ready.</summary>
    public GameObject? loading;
    public Image? timer;
    public GroundAdManager? adManager;
    public string rvLocation = "";

    public GameObject? obj;
    public Transform? trans;
    public Collider? trigger;
    public bool timerShown;
    public RewardResult? success;

    private Action<float>? fillUpdate;
    private Action? showAd;
    private Action? vanished;

    // The fill's callbacks are made with the spot, not when the player first steps on it.
    public GroundAdTrigger()
    {
        fillUpdate = FillUpdate;
        showAd = ShowAd;
        vanished = Vanished;
    }

    public void Initailize(RewardResult reward)
    {
        obj = gameObject;
        trans = transform;
        trigger = GetComponent<Collider>();
        success = reward;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Another of the unit's colliders touching the pad while its advert plays asks for nothing more.
        if (timerShown || adManager == null || PublisherSdk.isShowingAdvert) return;
        if (!adManager.IsAvailable(other) || !other.CompareTag("Player") || adManager.HasContract(other)) return;
        timerContainer?.SetActive(true);
        timerShown = true;
        if (timer != null) timer.fillAmount = 0f;
        var target = timerContainer ?? gameObject;
        fillUpdate ??= FillUpdate;
        showAd ??= ShowAd;
        Tween.Value(target, 0f, 1f, fillTime, fillUpdate).SetOnComplete(showAd);
    }

    protected override void OnTriggerExit(Collider other)
    {
        timerShown = false;
        Tween.Cancel(timerContainer ?? gameObject);
        loading?.SetActive(false);
        timerContainer?.SetActive(false);
    }

    public void ShowAd()
    {
        timerContainer?.SetActive(false);
        if (RewardedAds.isAdReady) RewardedAds.Video(success, rvLocation);
        else loading?.SetActive(true);
    }

    public void Show(bool sw) => gameObject.SetActive(sw);

    /// <summary>Shrinks the spot away and switches it off, until <see cref="Restore"/>.</summary>
    public void Vanish()
    {
        timerShown = false;
        if (trigger != null) trigger.enabled = false;
        vanished ??= Vanished;
        Tween.Scale(gameObject, Vector3.Zero, scaleTime).SetEase(Ease.InQuad).SetOnComplete(vanished);
    }

    public void Restore()
    {
        gameObject.SetActive(true);
        if (trigger != null) trigger.enabled = true;
        transform.localScale = Vector3.One;
    }

    private void Vanished() => gameObject.SetActive(false);

    private void FillUpdate(float t)
    {
        if (timer != null) timer.fillAmount = t;
    }
}
