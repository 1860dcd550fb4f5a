namespace Delve.Game.UI.Preferences;

/// <summary>
/// The rating prompt: first a page with a coin gift, then the page that asks for a store rating. The
/// gift is paid once however often its button is pressed; closing from either page declines. While
/// it is open the player's controls yield to it.
/// </summary>
public sealed class RateUs : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public RateUs()
    {
        toRatePage = ShowRatePage;
        destroy = Destroy;
    }

    public const float scaleTime = 0.2f, scaleTimeLong = 0.3f;

    public int rewardCoins = 100;
    public Transform? window;
    public Text? mainText, buttonText, rewardText;
    public GameObject? gift, rate;
    public bool rated, collected, done;

    private bool focusHeld;
    private Action? toRatePage, destroy;
    private string? askText, askButtonText;
    private int shownReward = -1;

    public void Initailize()
    {
        // A kept popup asks afresh: the page texts the rate button changed come back.
        if (mainText != null) { askText ??= mainText.text; mainText.text = askText; }
        if (buttonText != null) { askButtonText ??= buttonText.text; buttonText.text = askButtonText; }
        rated = collected = done = false;
        gift?.SetActive(true);
        rate?.SetActive(false);
        if (rewardText != null && shownReward != rewardCoins)
        {
            rewardText.text = NumberTexts.Of(rewardCoins);
            shownReward = rewardCoins;
        }
        ScaleIn();
        var player = World.level?.player;
        if (player != null && !focusHeld)
        {
            focusHeld = true;
            player.YieldFocus(null);
        }
    }

    public void CollectGift()
    {
        if (collected) return;
        collected = true;
        World.level?.GetRewardCoins(rewardCoins, true);
        if (window == null)
        {
            ShowRatePage();
            return;
        }
        Tween.Cancel(window.gameObject);
        Tween.Scale(window.gameObject, Vector3.Zero, scaleTimeLong).SetEase(Ease.InQuad).SetOnComplete(toRatePage ??= ShowRatePage);
    }

    private void ShowRatePage()
    {
        gift?.SetActive(false);
        rate?.SetActive(true);
        ScaleIn();
    }

    /// <summary>The rate button: the first press asks for the store rating and thanks, the second closes.</summary>
    public void Go()
    {
        if (!rated)
        {
            rated = true;
            World.level?.AcceptedRateApp();
            if (mainText != null) mainText.text = "Thank you!";
            if (buttonText != null) buttonText.text = "Continue";
            return;
        }
        Finish();
    }

    /// <summary>The close button: declines, then closes.</summary>
    public void Close()
    {
        if (done) return;
        if (!rated) World.level?.DeclinedRateApp();
        Finish();
    }

    /// <summary>The popup is showing and not on its way out (Esc closes it).</summary>
    public bool isOpen => !done;

    private void Finish()
    {
        if (done) return;
        done = true;
        if (window != null)
        {
            Tween.Cancel(window.gameObject);
            Tween.Scale(window.gameObject, Vector3.Zero, scaleTimeLong).SetEase(Ease.InQuad).SetOnComplete(destroy ??= Destroy);
        }
        else Destroy();
        if (!focusHeld) return;
        focusHeld = false;
        World.level?.player?.RecoverFocus();
    }

    /// <summary>The popup has gone: the popup canvas keeps it, hidden, for the next prompt.</summary>
    private void Destroy()
    {
        var level = World.level;
        var popups = level?.player?.playerPopups;
        if (popups != null && level!.rateAppPrefab != null) popups.Keep(level.rateAppPrefab, gameObject);
        else Component.Destroy(gameObject);
    }

    private void ScaleIn()
    {
        if (window == null) return;
        window.localScale = Vector3.Zero;
        float s = MainUI.designerScale;
        Tween.Scale(window.gameObject, new Vector3(s, s, s), scaleTime).SetEase(Ease.OutQuad);
    }
}
