namespace Delve.Game.Lifecycle;

// What blocks and tiles ask of the adverts; the advert code completes this class.
public partial class RewardedAds
{
    /// <summary>No advert is ever ready until the adverts exist.</summary>
    public static bool isAdReady => false;

    /// <summary>Shows an interstitial at <paramref name="placement"/>; none exist yet.</summary>
    public static void Interstitial(string placement, RewardResult? callback) { }
}
