namespace Delve.Game.Lifecycle;

// The rating prompt's schedule: asked after the first paying sale, again when the second and the
// fifth tiles are bought, until the player rates or has declined three times.
public partial class Level
{
    private ShowPopup? showRateApp;

    /// <summary>
    /// A moment of the schedule: the rating popup opens a second later. Without a rating popup to
    /// show, the moment counts as a declined prompt, so the schedule moves on and the adverts that the
    /// prompt stands in for come back.
    /// </summary>
    public void RateApp()
    {
        if (rateAppPrefab == null)
        {
            DeclinedRateApp();
            return;
        }
        Invoke(nameof(DelayedRateApp), 1f);
    }

    public void DelayedRateApp()
    {
        if (rateAppPrefab == null || player == null) return;
        showRateApp ??= ShowRateApp;
        player.InjectPopup(rateAppPrefab, showRateApp, true);
    }

    /// <summary>Builds the rating popup now, hidden, with its call, so a prompt in play shows one made already (done when the game starts).</summary>
    public void PrepareRateApp()
    {
        showRateApp ??= ShowRateApp;
        player?.playerPopups?.Prepare(rateAppPrefab);
    }

    /// <summary>The rating popup is up: it learns what to ask.</summary>
    public void ShowRateApp(GameObject popup) => InitializeRateUs(popup);

    /// <summary>The popup was closed without rating; the third time ends the prompts.</summary>
    public void DeclinedRateApp()
    {
        if (rated <= RateState.DeclinedTwice) rated++;
    }

    /// <summary>The player chose to rate: the store's rating dialog opens and no prompt follows.</summary>
    public void AcceptedRateApp()
    {
        PublisherSdk.ShowStoreRating();
        rated = RateState.Rated;
    }

    /// <summary>Hands the popup its prompt; the rating popup's code gives it its body.</summary>
    partial void InitializeRateUs(GameObject popup);
}
