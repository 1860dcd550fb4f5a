namespace Delve.Game.UI.Pets;

/// <summary>The result page after an egg hatched: the pet's name, rarity and boost, buy-again and done.</summary>
public sealed class ShopEggWindow : Behaviour
{
    public Color commonColor = new(0.55f, 0.8f, 0.45f), rareColor = new(0.3f, 0.6f, 1f), veryRareColor = new(0.75f, 0.4f, 1f);
    public Text? petName, rarity, boost;
    public Image? background;
    public ShopEggButton? eggButton;
    /// <summary>The close button.</summary>
    public RectTransform? doneButon;
    public GameObject? videoReward;
    public VendorWindowPets? petWindow;

    /// <summary>Shows the page with the pet's name and boost texts made already (the shop makes them with its tile).</summary>
    public void Show(string nameText, string boostText, bool active, int val, PetKind kind)
    {
        if (petName != null) petName.text = nameText;
        if (boost != null) boost.text = boostText;
        eggButton?.Initialize(active, val);
        gameObject.SetActive(true);
        switch (kind)
        {
            case PetKind.Common: Paint("普通        ", commonColor); break;
            case PetKind.Rare: Paint("稀有      ", rareColor); break;
            case PetKind.VeryRare: Paint("史诗           ", veryRareColor); break;
        }
        // The free egg for a video stays out of the first visit's lesson.
        var video = videoReward != null ? videoReward.GetComponent<VideoRewardButton>() : null;
        bool offer = video != null && petWindow != null && !petWindow.onboarding;
        videoReward?.SetActive(offer);
        if (offer) video!.Initialize(petWindow!.videoResult ??= petWindow.VideoReward);
    }

    public void Hide() => gameObject.SetActive(false);

    private void Paint(string text, Color c)
    {
        if (rarity != null)
        {
            rarity.text = text;
            rarity.color = c;
        }
        if (background != null) background.color = c;
    }
}
