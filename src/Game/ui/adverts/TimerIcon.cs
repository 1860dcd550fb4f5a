namespace Delve.Game.UI.Adverts;

/// <summary>
/// A boost icon of the heads-up display with its own timer. It warms up hidden, then offers its boost
/// for a video for <see cref="userWaitTime"/> seconds, and once the video has been watched shows the
/// boost running for <see cref="activeTime"/> seconds; then it warms up again (an always-available
/// icon goes straight back to offering). The player drives it every physics step through <see cref="Tick"/>.
/// </summary>
public partial class TimerIcon : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public TimerIcon()
    {
        videoReward = VideoReward;
    }

    // Editor values.
    /// <summary>The offer shows whenever an advert is ready, without warm-up or time-out.</summary>
    public bool alwaysAvailable;
    /// <summary>Seconds hidden before the offer shows.</summary>
    public float warmUpTime = 120f;
    /// <summary>Seconds the offer stays up.</summary>
    public float userWaitTime = 3f;
    /// <summary>Seconds the boost lasts.</summary>
    public float activeTime = 60f;
    public Color waitColor = Color.white, activeColor = Color.white;
    /// <summary>Radial fill showing the time gone in the state.</summary>
    public Image? timer;
    public Image? background;
    public Button? button;
    /// <summary>Video badge, shown only while offering.</summary>
    public GameObject? RVIcon;
    public string rvLocation = "";
    /// <summary>Name of the boost in the run summary.</summary>
    public string boostName = "";

    // Run-time state.
    public TimerState state;
    public GameObject? obj;
    /// <summary>Seconds gone in the state, and the length of the state.</summary>
    public float time, lifeTime;
    public TimerIconCallback? activate;
    /// <summary>Called after an always-available icon restarts.</summary>
    public Action? restarted;
    /// <summary>Called instead of offering when the warm-up ends.</summary>
    public Action? notify;

    private bool listening;
    private RewardResult? videoReward;

    public void Initialize(TimerIconCallback cb)
    {
        obj = gameObject;
        activate = cb;
        state = alwaysAvailable ? TimerState.WaitingForUser : TimerState.WarmingUp;
        time = 0f;
        if (!listening && button != null)
        {
            listening = true;
            button.onClick.AddListener(WatchVideo);
        }
    }

    /// <summary>Starts the boost (true) or the offer (false).</summary>
    public void Enable(bool active)
    {
        var player = World.level?.player;
        if (player == null || !player.frozen) Own.SetActive(true);
        time = 0f;
        if (active)
        {
            if (timer != null) timer.fillAmount = 1f;
            lifeTime = activeTime;
            if (button != null) button.interactable = false;
            if (background != null) background.color = activeColor;
            state = TimerState.Active;
        }
        else
        {
            if (timer != null) timer.fillAmount = alwaysAvailable ? 0f : 1f;
            lifeTime = userWaitTime;
            if (button != null) button.interactable = true;
            if (background != null) background.color = waitColor;
            state = TimerState.WaitingForUser;
        }
        RVIcon?.SetActive(!active);
    }

    /// <summary>The offer ends, or the boost has run out: back to warming up (or offering, when always available).</summary>
    public void Restart()
    {
        if (alwaysAvailable)
        {
            Enable(false);
            restarted?.Invoke();
            return;
        }
        Own.SetActive(false);
        state = TimerState.WarmingUp;
        time = 0f;
    }

    /// <summary>The icon's tap: it hides and a video plays; watched to the end, the boost starts.</summary>
    public void WatchVideo()
    {
        Own.SetActive(false);
        videoReward ??= VideoReward;
        RewardedAds.Video(videoReward, rvLocation);
    }

    public void VideoReward(bool success)
    {
        if (!success) return;
        Enable(true);
        activate?.Invoke(true);
        if (boostName.Length > 0) Milestones.Boost(boostName);
    }

    /// <summary>Shows or hides the icon, except while it warms up (hidden).</summary>
    public virtual void Show(bool sw)
    {
        if (state == TimerState.WarmingUp) return;
        Own.SetActive(sw);
    }

    public void SetNotification(Action cb) => notify = cb;

    public void SetRestartNotification(Action cb) => restarted = cb;

    /// <summary>The boost is running.</summary>
    public bool isActive => state == TimerState.Active;

    private GameObject Own => obj ??= gameObject;
}
