using System.Globalization;

namespace Delve.Game.UI.Pets;

/// <summary>
/// The pet selection window, opened from the display's pet button: a paged grid of every owned pet
/// over the three equip slots (the last two bought with coins first) and the total bonus. Pressing a
/// pet equips it in the first free open slot; pressing an equipped slot takes the pet off. While the
/// window is open the pets stay hidden; the ones chosen appear behind the player when it closes.
/// </summary>
public partial class SelectPets : FullPageScroller<SelectPetInfo>
{
    public const float scaleTime = 0.2f, scaleTimeLong = 0.3f;
    public const int slotCount = 3;
    public const string bonusText = "总奖励";

    public RectTransform? window;
    public GameObject? closeBtn;
    public Text? totalBonus;
    public SelectedPetInfo[] selectedPet = new SelectedPetInfo[slotCount];
    public Template? onboadingPopup;
    public SelectPetsVariable? selectPets;

    public List<PetTag> pets = new();
    public int petCount, availableSlots, usedSlots;
    public PetTag?[] slots = new PetTag?[slotCount];
    public bool onboarding, show;

    private Action? spawnExtra, destroyWindow;
    // Total-bonus texts by the total in hundredths: made ahead for every total the built tiles' pets can make.
    private static readonly Dictionary<int, string> bonusTexts = new();
    private GameObject? extra;

    public void Initialize()
    {
        onboarding = MainUI.onboarding;
        if (selectPets != null) selectPets.value = this;
        show = onboarding;
        if (onboarding)
        {
            MainUI.current?.DisableOnboarding();
            closeBtn?.SetActive(false);
        }
        // The window may be the one closed last time: its close button comes back.
        else closeBtn?.SetActive(true);
        Array.Clear(slots);
        var level = World.level;
        pets.Clear();
        level?.OwnedPetsInto(pets);
        petCount = pets.Count;
        availableSlots = 0;
        usedSlots = 0;
        if (level != null)
            for (int s = 0; s < slotCount; s++) SetupSlot(level, s);
        Initialize(petCount);
        DisplayBonus();

        if (window != null)
        {
            window.localScale = Vector3.Zero;
            float k = MainUI.designerScale;
            spawnExtra ??= SpawnExtraPrefab;
            Tween.Scale(window.gameObject, new Vector3(k, k, k), scaleTime).SetEase(Ease.OutQuad).SetOnComplete(spawnExtra);
        }
        World.current?.EnableOutliner(false);
        level?.BeginTeleportPets();
    }

    /// <summary>Counts the slot if open and shows what the hub has equipped there.</summary>
    public void SetupSlot(Level level, int slot)
    {
        int debt = level.PetUnlockDebt(slot);
        if (debt == 0) availableSlots++;
        var widget = slot < selectedPet.Length ? selectedPet[slot] : null;
        int index = level.SelectedPet(slot, out int tile);
        var tag = tile > 0 ? PetPrefab(tile, index) : null;
        if (tag != null)
        {
            tag.selected = true;
            slots[slot] = tag;
            usedSlots++;
            widget?.Initalize(tag, 0, this, slot, tag.kind, tag.loop, tag.multiplier);
        }
        else widget?.Initalize(null, debt, this, slot, PetKind.Undefined, 0, 1f);
    }

    /// <summary>The owned pet of tile <paramref name="tile"/>'s egg at <paramref name="index"/>, or null.</summary>
    public PetTag? PetPrefab(int tile, int index)
    {
        for (int i = 0; i < pets.Count; i++)
            if (pets[i].tile == tile && pets[i].index == index) return pets[i];
        return null;
    }

    public override void PrepareItem(SelectPetInfo item, int ix)
    {
        if (ix < 0 || ix >= pets.Count)
        {
            item.InitializeEmpty(false);
            return;
        }
        var tag = pets[ix];
        var model = item.ModelFor(Portraits, tag.portrait);
        item.Initialize(model, this, ix, tag, onboarding);
        if (onboarding) item.Show(false);
    }

    public override void RefreshItem(SelectPetInfo item)
    {
        // Empty cells keep their bar hidden.
        if (show) item.Show(item.index >= 0);
        else item.DisableFinger();
    }

    /// <summary>The tutorial popup ended: the grid comes out.</summary>
    public void ShowItems()
    {
        Refresh();
        show = false;
    }

    public void EndOnboarding()
    {
        if (!onboarding) return;
        onboarding = false;
        closeBtn?.SetActive(true);
        for (int i = 0; i < items.Count; i++) items[i].DisableFinger();
    }

    /// <summary>The total bonus; with nothing equipped it reads x1 (no bonus), not x0.</summary>
    public void DisplayBonus()
    {
        if (totalBonus == null) return;
        totalBonus.text = BonusText(UnitController.boostValue);
    }

    private static string BonusText(float b)
    {
        int key = (int)MathF.Round(b * 100f);
        if (!bonusTexts.TryGetValue(key, out var text))
        {
            text = string.Format(CultureInfo.InvariantCulture, " 总奖励 :  x{0}<sprite=0>", b.ToString("0.#", CultureInfo.InvariantCulture));
            if (bonusTexts.Count < 1024) bonusTexts[key] = text;
        }
        return text;
    }

    /// <summary>During the tutorial a popup explains the window beside it.</summary>
    public void SpawnExtraPrefab()
    {
        if (!onboarding || onboadingPopup == null || extra != null) return;
        if (keptExtra != null && !keptExtra.destroyed)
        {
            extra = keptExtra;
            // Over everything the display gained since it was built, as a popup made now would be.
            extra.transform.SetAsLastSibling();
            extra.SetActive(true);
            extra.GetComponent<SelectPetsOnboarding>()?.Show();
        }
        else extra = Instantiate(onboadingPopup, transform.parent ?? transform);
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        RewardedAds.Interstitial("postOwnedPetsWindow", null);
        CleanUp();
        Vanish();
        MainUI.current?.WindowClosed();
        World.current?.EnableOutliner(true);
    }

    public void Vanish()
    {
        destroyWindow ??= Destroy;
        if (window == null) { Destroy(); return; }
        Tween.Cancel(window.gameObject);
        Tween.Scale(window.gameObject, Vector3.Zero, scaleTimeLong).SetEase(Ease.InQuad).SetOnComplete(destroyWindow);
    }

    /// <summary>The window has shrunk away: it is hidden and kept for the next opening.</summary>
    public void Destroy()
    {
        if (selectPets != null && selectPets.value == this) selectPets.value = null;
        if (extra != null)
        {
            if (extra == keptExtra) extra.SetActive(false);
            else Destroy(extra);
            extra = null;
        }
        gameObject.SetActive(false);
    }
}
