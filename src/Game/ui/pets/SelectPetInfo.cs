using System.Globalization;

namespace Delve.Game.UI.Pets;

/// <summary>
/// One cell of the selection grid: the pet's portrait on a background in its rarity's colour, its
/// name and boost; pressing it equips the pet. Empty cells show nothing and take no presses.
/// </summary>
public class SelectPetInfo : Behaviour, IFillPageScrollerItem
{
    public Color emptyColor = new(0.86f, 0.88f, 0.93f), commonColor = new(0.62f, 0.84f, 0.5f),
        rareColor = new(0.45f, 0.68f, 1f), veryRareColor = new(0.8f, 0.55f, 1f);
    public Image? background, bar;
    public Button? button;
    public Text? boost, petName;
    public Transform? modelContainer, infoContainer;
    public PointerFinger? pointerFinger;

    public SelectPets? selectPets;
    /// <summary>Index into the window's list of pets, or the slot number for a slot widget.</summary>
    public int index = -1;
    public GameObject? model;
    public bool finger;

    /// <summary>Shows pet <paramref name="tag"/> (list entry <paramref name="ix"/>) with its portrait <paramref name="mod"/>.</summary>
    public void Initialize(GameObject? mod, SelectPets pnt, int ix, PetTag tag, bool pf2) => Initialize(mod, pnt, ix, tag, tag.kind, pf2);

    protected void Initialize(GameObject? mod, SelectPets pnt, int ix, PetTag tag, PetKind kind, bool pf2)
    {
        if (model != null && model != mod) PutAwayModel();
        model = mod;
        finger = pf2;
        if (pf2) pointerFinger?.Play();
        if (model != null) Util.SetLayer(model.transform, MainUI.layerUI);
        selectPets = pnt;
        index = ix;
        if (petName != null) petName.text = tag.loop != 0 ? LoopName(tag.name, tag.loop + 1) : tag.name;
        if (boost != null) boost.text = BoostText(Level.RoundTenth(tag.strength));
        bar?.gameObject.SetActive(true);
        ColorBackround(kind);
        if (button != null) button.interactable = true;
    }

    /// <summary>A cell with no pet; <paramref name="isSelectedSlot"/> for a slot widget, which reads " 空 ".</summary>
    public void InitializeEmpty(bool isSelectedSlot)
    {
        PutAwayModel();
        if (background != null) background.color = emptyColor;
        if (boost != null) boost.text = "";
        if (petName != null) petName.text = isSelectedSlot ? " 空 " : "";
        if (!isSelectedSlot) bar?.gameObject.SetActive(false);
        if (button != null) button.interactable = false;
    }

    // The cells' texts, made once per value: the grid is filled again at every opening and page.
    private static readonly Dictionary<float, string> boostTexts = new();
    private static readonly Dictionary<(string, int), string> loopNames = new();

    /// <summary>Makes the name and boost texts a cell shows for a pet now (done when its tile is built).</summary>
    public static void PrepareTexts(string name, int loop, float strength)
    {
        Parsed(BoostText(Level.RoundTenth(strength)));
        if (loop != 0) LoopName(name, loop + 1);
    }

    private static readonly List<TextRun> parseScratch = new();

    /// <summary>Parses <paramref name="text"/> once, so the runs it breaks into are kept before it is first shown.</summary>
    public static void Parsed(string text) => RichText.Parse(text, parseScratch);

    private static string BoostText(float strength)
    {
        if (!boostTexts.TryGetValue(strength, out var t))
        {
            t = string.Format(CultureInfo.InvariantCulture, "x{0:##0.0} <sprite=0>", strength);
            boostTexts[strength] = t;
        }
        return t;
    }

    private static string LoopName(string name, int series)
    {
        if (!loopNames.TryGetValue((name, series), out var t))
        {
            t = string.Format(CultureInfo.InvariantCulture, "{0} {1}", name, series);
            loopNames[(name, series)] = t;
        }
        return t;
    }

    public void ColorBackround(PetKind kind)
    {
        if (background == null) return;
        switch (kind)
        {
            case PetKind.Common: background.color = commonColor; break;
            case PetKind.Rare: background.color = rareColor; break;
            case PetKind.VeryRare: background.color = veryRareColor; break;
        }
    }

    /// <summary>The cell's button.</summary>
    public virtual void Select()
    {
        selectPets?.Select(index);
        Util.Vibrate();
    }

    public void Show(bool sw)
    {
        if (infoContainer != null) infoContainer.gameObject.SetActive(sw);
        if (modelContainer != null) modelContainer.gameObject.SetActive(sw);
    }

    public void DisableFinger()
    {
        finger = false;
        pointerFinger?.Disable();
    }

    /// <summary>The portrait template <see cref="model"/> was made from.</summary>
    public Template? modelTemplate;
    /// <summary>The window's kept portraits, which this cell takes from and gives back to.</summary>
    public PortraitShelf? shelf;
    // The portrait shown last and its template: the cell takes it back when it shows that pet again.
    private GameObject? lastModel;
    private Template? lastTemplate;

    /// <summary>
    /// The cell's portrait of <paramref name="portrait"/>: the one it shows already when it is that
    /// pet's, else one from <paramref name="from"/> (the one it had before when that is free).
    /// </summary>
    public GameObject? ModelFor(PortraitShelf from, Template? portrait)
    {
        shelf = from;
        if (portrait == null || modelContainer == null) return null;
        if (model != null && !model.destroyed && ReferenceEquals(modelTemplate, portrait)) return model;
        PutAwayModel();
        model = from.Take(portrait, modelContainer, ReferenceEquals(lastTemplate, portrait) ? lastModel : null);
        modelTemplate = portrait;
        return model;
    }

    /// <summary>Gives the portrait's container room now, so the first portraits it shows make no garbage.</summary>
    public void ReserveRoom() => modelContainer?.ReserveChildren(2);

    /// <summary>The portrait goes back to the window's shelf (or is destroyed when there is none).</summary>
    protected void PutAwayModel()
    {
        if (model == null) return;
        lastModel = model;
        lastTemplate = modelTemplate;
        if (shelf != null) shelf.Give(model, modelTemplate);
        else Destroy(model);
        model = null;
        modelTemplate = null;
    }

    /// <summary>The page goes: the cell is hidden and its portrait goes back to the shelf, to be taken up again.</summary>
    public void CleanUp()
    {
        PutAwayModel();
        gameObject.SetActive(false);
    }

    public void Reuse()
    {
        DisableFinger();
        Show(true);
        index = -1;
        selectPets = null;
        gameObject.SetActive(true);
    }
}
