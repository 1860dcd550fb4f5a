namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>Seconds between the moment that asks for a rating and the popup.</summary>
    public const float rateAppDelay = 1f;

    private ShowPopup? showRateApp;

    /// <summary>Asks for a store rating at the rating schedule's moments: the rating popup a second later.</summary>
    public void RateApp()
    {
        if (rated == RateState.Refused || rated == RateState.Rated) return;
        Invoke(nameof(DelayedRateApp), rateAppDelay);
    }

    public void DelayedRateApp()
    {
        rateAppPrefab ??= RateUsTemplate.Create();
        player?.InjectPopup(rateAppPrefab, showRateApp ??= ShowRateApp, true);
    }

    /// <summary>The popup is up: its gift page opens.</summary>
    public void ShowRateApp(GameObject popup) => popup.GetComponent<RateUs>()?.Initailize();

    /// <summary>A decline moves the schedule one step on, at most to Refused.</summary>
    public void DeclinedRateApp()
    {
        if (rated <= RateState.DeclinedTwice) rated += 1;
    }

    /// <summary>The store's rating dialog; the prompt is not shown again.</summary>
    public void AcceptedRateApp()
    {
        PublisherSdk.RequestStoreRating();
        rated = RateState.Rated;
    }
}
