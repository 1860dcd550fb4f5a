using System.Globalization;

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

    /// <summary>Shows the page for pet <paramref name="name"/> of egg series <paramref name="no"/>.</summary>
    public void Initialize(string name, bool active, int val, PetKind kind, float bst, int no)
    {
        if (petName != null)
            petName.text = no != 0 ? string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, no + 1) : name;
        if (boost != null) boost.text = string.Format(CultureInfo.InvariantCulture, "{0:0.0}x<sprite=0>", bst);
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
        if (offer) video!.Initialize(petWindow!.VideoReward);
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
