using System.Collections;

namespace Delve.Game.Lifecycle;

/// <summary>
/// The game's side of the adverts: rewarded videos that grant a reward, interstitials between
/// screens, and the shared wait for an advert to become ready. Main thread only.
/// </summary>
public static class RewardedAds
{
    /// <summary>Seconds between readiness checks while a control waits for an advert.</summary>
    public const float AdCheckTime = 1.0f;

    /// <summary>Off: no advert is shown and every reward is granted at once (--ads off, the debug panel).</summary>
    public static bool showAds = true;
    /// <summary>The shared wait routine keeps polling while set.</summary>
    public static bool waiting;

    private static readonly WaitForSeconds checkWait = new(AdCheckTime);

    /// <summary>A rewarded advert can be shown now (the publisher's readiness).</summary>
    public static bool isAdReady => PublisherSdk.isRewardedAdReady;

    /// <summary>
    /// Plays a rewarded video for <paramref name="rvLocation"/>; <paramref name="success"/> gets true
    /// once, when it was watched to the end, and false when it was closed early or none could play.
    /// </summary>
    public static void Video(RewardResult? success, string rvLocation)
    {
        if (!showAds)
        {
            success?.Invoke(true);
            return;
        }
        bool ready = isAdReady;
        int mission = Level.lastUnlockedTile;
        Core.Impression(rvLocation, ready, mission);
        PublisherSdk.Send(PublisherSdk.Event("rvClicked").Add("location", rvLocation).Add("adReady", ready ? "True" : "False").Add("lastMissionID", mission));
        if (!PublisherSdk.isRewardedAdReady || PublisherSdk.isShowingAdvert)
        {
            // None can play now (another is on screen): the caller hears no at once, and the video
            // being shown keeps its own caller.
            success?.Invoke(false);
            return;
        }
        // One video plays at a time, so its location and caller wait here rather than in a new closure.
        videoLocation = rvLocation;
        videoCaller = success;
        PublisherSdk.ShowRewardedAd(rvLocation, videoEnded);
    }

    private static string videoLocation = "";
    private static RewardResult? videoCaller;
    private static readonly Action<bool> videoEnded = VideoEnded;

    private static void VideoEnded(bool shouldReward)
    {
        string location = videoLocation;
        var caller = videoCaller;
        videoCaller = null;
        if (shouldReward) PublisherSdk.Send(PublisherSdk.Event("rvWatched").Add("location", location).Add("lastMissionID", Level.lastUnlockedTile));
        caller?.Invoke(shouldReward);
    }

    /// <summary>
    /// An interstitial at <paramref name="rvLocation"/>. Without adverts only the player's touch is
    /// released. Every caller in the game passes no callback; with one, it gets true when the advert closes.
    /// </summary>
    public static void Interstitial(RewardResult? success, string rvLocation)
    {
        if (!showAds)
        {
            World.level?.player?.FingerLifted();
            success?.Invoke(true);
            return;
        }
        Core.Impression(rvLocation, isAdReady, Level.lastUnlockedTile);
        Action? onContinue = success == null ? null : ContinueWith(success);
        if (PublisherSdk.ShowInterstitial(rvLocation, onContinue)) World.current?.DisableMusicForAds();
    }

    // Made only for a caller that waits for the advert: a closure in the method above would be
    // allocated at every interstitial asked for, waited for or not.
    private static Action ContinueWith(RewardResult success) => () =>
    {
        success(true);
        World.current?.EnableMusicAfterAds();
    };

    /// <summary>The location-first order of the first callers, kept so their code keeps working as it is moved over.</summary>
    public static void Interstitial(string rvLocation, RewardResult? success) => Interstitial(success, rvLocation);

    /// <summary>The location-first order of the first callers, kept so their code keeps working as it is moved over.</summary>
    public static void Video(string rvLocation, RewardResult? success) => Video(success, rvLocation);

    /// <summary>
    /// Disables <paramref name="button"/> and shows <paramref name="loading"/> until an advert is
    /// ready, checking every second on <paramref name="runner"/>; <see cref="AbortWaitingForAd"/> stops it.
    /// </summary>
    public static void WaitForAd(Behaviour runner, Selectable? button, GameObject? loading)
    {
        waiting = true;
        if (runner.gameObject.activeInHierarchy) runner.StartCoroutine(WaitRoutine(() => waiting, button, loading));
    }

    public static void AbortWaitingForAd() => waiting = false;

    /// <summary>Stops the wait that <paramref name="runner"/> runs (its button went away), and the shared flag.</summary>
    public static void AbortWaitingForAd(Behaviour runner)
    {
        waiting = false;
        runner.StopAllCoroutines();
    }

    /// <summary>
    /// The wait shared by every advert control: one second, then every second until an advert is
    /// ready (the button is enabled and the loading sign hidden) or <paramref name="stillWaiting"/> turns false.
    /// </summary>
    public static IEnumerator WaitRoutine(Func<bool> stillWaiting, Selectable? button, GameObject? loading)
    {
        yield return checkWait;
        if (!stillWaiting()) yield break;
        yield return checkWait;
        while (true)
        {
            if (isAdReady)
            {
                if (button != null) button.interactable = true;
                loading?.SetActive(false);
                yield break;
            }
            if (!stillWaiting()) yield break;
            yield return checkWait;
        }
    }

    public static void Reset()
    {
        showAds = true;
        waiting = false;
        videoLocation = "";
        videoCaller = null;
    }
}
