namespace Delve.Game.UI.Preferences;

/// <summary>
/// The banner backdrop: one for the whole run, listening to the publisher's banner status. It keeps
/// the last height it heard and composes its diagnostic line, but leaves the backdrop as it is (the
/// desktop shows no banner: its height is always 0).
/// </summary>
public sealed class BackgroundController : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public BackgroundController()
    {
        onBanner = ShowBannersBackground;
    }

    public static BackgroundController? Instance;
    public static int backgroundLastHeight;

    public GameObject? backgroundImage;
    public RectTransform? backgroundRect;
    /// <summary>The last diagnostic text, shown nowhere.</summary>
    public string lastMessage = "";

    private Action<int>? onBanner;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Component.Destroy(gameObject);
            return;
        }
        Instance = this;
        backgroundRect = backgroundImage?.GetComponent<RectTransform>();
        PublisherSdk.bannerStatus += onBanner ??= ShowBannersBackground;
        if (backgroundLastHeight > 0)
        {
            lastMessage = "Setup -> Last Height: " + backgroundLastHeight;
            ShowBannersBackground(backgroundLastHeight);
        }
    }

    protected override void OnDestroy()
    {
        if (onBanner != null) PublisherSdk.bannerStatus -= onBanner;
        if (Instance == this) Instance = null;
    }

    private void ShowBannersBackground(int adHeight)
    {
        backgroundLastHeight = adHeight;
        lastMessage = "ShowBannersBackground -> adHeight = " + adHeight;
    }
}
