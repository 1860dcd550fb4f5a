using System.Globalization;

namespace Delve.Game.UI.Pets;

/// <summary>
/// One of the three equip slots: locked with its coin price until bought, then empty (" 空 ") or
/// showing the equipped pet; pressing an equipped slot takes the pet off, pressing a locked one buys it.
/// </summary>
public sealed class SelectedPetInfo : SelectPetInfo
{
    public Color normalColor = new(0.93f, 0.94f, 0.98f);
    public GameObject? backgroundEmpty, content, lockImage;
    public Text? unlockPrice;
    /// <summary>Coins still owed to open this slot; 0 when open.</summary>
    public int price;

    public bool available => price == 0;

    /// <summary>Shows <paramref name="tag"/> in slot <paramref name="ix"/>, or an empty slot owing <paramref name="prc"/> coins.</summary>
    public void Initalize(PetTag? tag, int prc, SelectPets pnt, int ix, PetKind kind, int loop, float mul)
    {
        price = prc;
        index = ix;
        selectPets = pnt;
        if (tag == null)
        {
            PutAwayModel();
            if (background != null) background.color = normalColor;
            if (boost != null) boost.text = "";
            if (price <= 0)
            {
                if (button != null) button.interactable = false;
                lockImage?.SetActive(false);
                if (petName != null) petName.text = " 空 ";
                content?.SetActive(true);
            }
            else
            {
                if (button != null) button.interactable = true;
                lockImage?.SetActive(true);
                if (unlockPrice != null) unlockPrice.text = PriceText(price);
                if (petName != null) petName.text = "";
                content?.SetActive(false);
            }
            backgroundEmpty?.SetActive(true);
            return;
        }
        if (button != null) button.interactable = true;
        ColorBackround(kind);
        lockImage?.SetActive(false);
        backgroundEmpty?.SetActive(false);
        content?.SetActive(true);
        var mod = ModelFor(pnt.Portraits, tag.portrait);
        // Kind Undefined: the slot keeps the colour it was just given.
        Initialize(mod, pnt, ix, tag, PetKind.Undefined, false);
    }

    // A locked slot's price text, made once per price: the window shows the same prices at every opening.
    private static readonly Dictionary<int, string> priceTexts = new();

    /// <summary>Makes the price text a locked slot shows for <paramref name="coins"/> now (done when the window is built).</summary>
    public static void PrepareText(int coins)
    {
        if (coins > 0) Parsed(PriceText(coins));
    }

    private static string PriceText(int coins)
    {
        if (!priceTexts.TryGetValue(coins, out var t))
        {
            t = Util.CompactAmount(coins) + "<sprite=0>";
            if (priceTexts.Count < 256) priceTexts[coins] = t;
        }
        return t;
    }

    /// <summary>The slot's button: an equipped slot is emptied, a locked one is bought if the coins reach it.</summary>
    public override void Select() => Clear();

    public void Clear()
    {
        if (selectPets == null) return;
        if (available)
        {
            if (model == null) return;
            Initalize(null, 0, selectPets, index, PetKind.Undefined, 0, 1f);
            selectPets.Clear(index);
        }
        else selectPets.Unlock(index);
        Util.Vibrate();
    }
}
