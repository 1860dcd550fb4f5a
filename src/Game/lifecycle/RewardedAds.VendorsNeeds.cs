namespace Delve.Game.Lifecycle;

// What the shop buttons ask of the adverts; the advert code completes this class. Until then no
// advert is ever ready: a video request reports failure at once, and a button waiting for an
// advert keeps its loading look.
public partial class RewardedAds
{
    /// <summary>Plays a rewarded video at <paramref name="location"/>; none can play yet, so it reports failure.</summary>
    public static void Video(string location, RewardResult? callback) => callback?.Invoke(false);

    /// <summary>
    /// Re-checks once a second, on <paramref name="owner"/>, whether an advert is ready; when one is,
    /// <paramref name="button"/> takes presses again and <paramref name="loading"/> goes away.
    /// </summary>
    public static void WaitForAd(Behaviour owner, Button button, GameObject? loading)
    {
        if (!owner.isActiveAndEnabled) return;
        owner.StopAllCoroutines();
        owner.StartCoroutine(Wait(button, loading));
    }

    /// <summary>Stops waiting for an advert on behalf of <paramref name="owner"/> (its button went away).</summary>
    public static void AbortWaitingForAd(Behaviour owner) => owner.StopAllCoroutines();

    private static System.Collections.IEnumerator Wait(Button button, GameObject? loading)
    {
        while (!isAdReady) yield return new WaitForSeconds(1f);
        button.interactable = true;
        loading?.SetActive(false);
    }
}
