using System.Globalization;

namespace Delve.Game.UI.Popups;

/// <summary>
/// The reward for coming back on a later calendar day: coins or gems in proportion to the tiles
/// owned, or both after a video. Any choice closes it and gives the player back the controls.
/// </summary>
public class WelcomeBackPopup : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public WelcomeBackPopup()
    {
        onVideo = VideoReward;
    }

    /// <summary>Seconds of the opening animation.</summary>
    public const float scaleTime = 0.2f;
    public const string videoLocation = "welcomeBack";

    public Transform? window;
    public int coinsPerPit = 100, gemsPerPit = 10;
    public Text? coins, gems;
    public VideoRewardButton? videoReward;
    public int rewardCoins, rewardGems;

    private bool closed, frozen;
    private RewardResult? onVideo;

    /// <summary>Offers the reward for <paramref name="pits"/> paid tiles and holds the player until a choice is made.</summary>
    public void Initialize(int pits)
    {
        if (window != null) window.localScale = Vector3.Zero;
        rewardCoins = coinsPerPit * pits;
        rewardGems = gemsPerPit * pits;
        if (coins != null) coins.text = rewardCoins.ToString(CultureInfo.InvariantCulture);
        if (gems != null) gems.text = rewardGems.ToString(CultureInfo.InvariantCulture);
        if (videoReward != null)
        {
            videoReward.rvLocation = videoLocation;
            videoReward.Initialize(onVideo ??= VideoReward);
        }
        var player = World.level?.player;
        if (player != null)
        {
            player.Freeze();
            frozen = true;
        }
        if (window != null)
        {
            float s = MainUI.designerScale;
            Tween.Scale(window.gameObject, new Vector3(s, s, s), scaleTime).SetEase(Ease.OutQuad);
        }
    }

    public void GetCoins()
    {
        if (closed) return;
        World.level?.GetRewardCoins(rewardCoins, true);
        Close();
    }

    public void GetGems()
    {
        if (closed) return;
        World.level?.GetRewardGems(rewardGems);
        Close();
    }

    /// <summary>A video watched to the end grants both; the popup closes either way.</summary>
    public void VideoReward(bool success)
    {
        if (closed) return;
        if (success)
        {
            World.level?.GetRewardCoins(rewardCoins, true);
            World.level?.GetRewardGems(rewardGems);
        }
        Close();
    }

    public void Close()
    {
        if (closed) return;
        closed = true;
        if (frozen) World.level?.player?.Defrost();
        frozen = false;
        Component.Destroy(gameObject);
    }
}
