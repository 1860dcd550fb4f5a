namespace Delve.Game.Platform;

// The publisher's adverts as this game ships them: a local card in place of a video network.
public static partial class PublisherSdk
{
    /// <summary>The card adverts are shown on; built in the active scene the first time one is shown.</summary>
    public static AdvertCard? card;

    /// <summary>Rewarded adverts shown to the end in this run (the run summary counts them).</summary>
    public static int rewardedShown, rewardedWatched, interstitialsShown;

    /// <summary>An advert card is on the screen.</summary>
    public static bool isShowingAdvert => card != null && card.isOpen;

    /// <summary>
    /// Shows a rewarded advert for <paramref name="location"/>. <paramref name="onEnd"/> is called once,
    /// when the card closes: true when it was watched to the end. Without a ready advert, or while
    /// another card is up, it is called at once with false.
    /// </summary>
    public static void ShowRewardedAd(string location, Action<bool> onEnd)
    {
        if (!isRewardedAdReady || isShowingAdvert)
        {
            onEnd(false);
            return;
        }
        rewardedShown++;
        Card().OpenRewarded(location, onEnd);
    }

    /// <summary>Game seconds that must pass after an interstitial before the next one shows, as an advert network caps them.</summary>
    public static float interstitialInterval = 60f;

    private static double lastInterstitialAt = double.NegativeInfinity;

    /// <summary>
    /// Shows an interstitial for <paramref name="location"/>; true when one is being shown, and then
    /// <paramref name="onContinue"/> is called when it closes. None shows within
    /// <see cref="interstitialInterval"/> of the last one.
    /// </summary>
    public static bool ShowInterstitial(string location, Action? onContinue)
    {
        if (!isRewardedAdReady || isShowingAdvert) return false;
        if (Time.timeAsDouble - lastInterstitialAt < interstitialInterval) return false;
        lastInterstitialAt = Time.timeAsDouble;
        interstitialsShown++;
        Card().OpenInterstitial(location, onContinue);
        return true;
    }

    /// <summary>Times the store's rating dialog was asked for in this run.</summary>
    public static int storeRatingShown;

    /// <summary>The store's rating dialog. A desktop build has no store: the request is logged and counted.</summary>
    public static void ShowStoreRating()
    {
        storeRatingShown++;
        Log.InfoKept("Store rating dialog requested");
    }

    /// <summary>Builds the advert card now, hidden (done when the game starts), so the first advert in play shows a card made already.</summary>
    public static void PrepareCard()
    {
        if (adsMode != "off") Card();
    }

    private static AdvertCard Card()
    {
        if (card == null || card.gameObject.destroyed) card = AdvertCardTemplate.Build();
        return card;
    }

    private static void ResetAdverts()
    {
        card = null;
        rewardedShown = rewardedWatched = interstitialsShown = storeRatingShown = 0;
        lastInterstitialAt = double.NegativeInfinity;
    }
}
