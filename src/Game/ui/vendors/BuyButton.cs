namespace Delve.Game.UI.Vendors;

/// <summary>
/// The price button of shop rows and worker buttons: a caption over a price with the coin or gem
/// icon, in three looks — affordable, not affordable (greyed, no presses) and free after a video
/// (green with the video icon; while no advert is ready it shows its loading indicator and takes no
/// presses until one is).
/// </summary>
public class BuyButton : Behaviour
{
    public Button? button;
    public Image? buttonBackground, buttonBackground2;
    public Text? caption, price;
    public Color enabledColor = new(0.36f, 0.82f, 0.36f), enabledColor2 = new(0.22f, 0.62f, 0.24f), enabledTextColor = Color.white;
    public Color disabledColor = new(0.62f, 0.64f, 0.68f), disabledColor2 = new(0.46f, 0.48f, 0.52f), disabledTextColor = new(0.9f, 0.9f, 0.92f);
    public Color videoColor = new(0.2f, 0.72f, 0.95f), videoColor2 = new(0.12f, 0.5f, 0.78f);
    public GameObject? priceContainer, videoIcon, loading, shine;

    /// <summary>The button is in its free look.</summary>
    public bool isFree { get; private set; }

    /// <summary>
    /// Shows the button for a purchase of <paramref name="cost"/> (coins or gems), or as the free item
    /// when <paramref name="free"/>; <paramref name="available"/> says whether it can be pressed now.
    /// </summary>
    public void Initialize(string cap, bool free, bool available, int cost)
    {
        gameObject.SetActive(true);
        isFree = free;
        if (caption != null) caption.text = cap;
        if (free)
        {
            Paint(videoColor, videoColor2, enabledTextColor);
            videoIcon?.SetActive(true);
            priceContainer?.SetActive(false);
            shine?.SetActive(true);
            bool ready = RewardedAds.isAdReady;
            if (button != null) button.interactable = ready;
            loading?.SetActive(!ready);
            if (!ready && button != null) RewardedAds.WaitForAd(this, button, loading);
            return;
        }
        if (price != null) price.text = Util.CompactAmount(cost);
        videoIcon?.SetActive(false);
        priceContainer?.SetActive(true);
        loading?.SetActive(false);
        shine?.SetActive(false);
        if (button != null) button.interactable = available;
        if (available) Paint(enabledColor, enabledColor2, enabledTextColor);
        else Paint(disabledColor, disabledColor2, disabledTextColor);
    }

    /// <summary>Hides the button (a locked upgrade offers nothing to buy).</summary>
    public void Lock() => gameObject.SetActive(false);

    private void Paint(Color back, Color back2, Color text)
    {
        if (buttonBackground != null) buttonBackground.color = back;
        if (buttonBackground2 != null) buttonBackground2.color = back2;
        if (caption != null) caption.color = text;
        if (price != null) price.color = text;
    }
}
