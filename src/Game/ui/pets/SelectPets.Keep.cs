namespace Delve.Game.UI.Pets;

// The window is built hidden when the game starts and kept between openings. With it, and again
// whenever a tile is built, what an opening in play shows is made ahead: a page of grid cells, the
// portraits of every pet the built tiles' eggs can give (as many of each as a page and the slots
// can show at once), the pets' name and boost texts, the total-bonus texts their sums can read,
// and the first selection's tutorial popup.
public partial class SelectPets
{
    private PortraitShelf? portraits;
    private Transform? shelfHolder;

    /// <summary>The window's kept portraits.</summary>
    public PortraitShelf Portraits => portraits ??= new PortraitShelf(ShelfHolder());

    /// <summary>Makes ahead what showing the pets of <paramref name="level"/>'s built tiles needs.</summary>
    public void Prepare(Level level)
    {
        PrepareExtra();
        int perPage = ReserveItems();
        for (int s = 0; s < selectedPet.Length; s++)
        {
            selectedPet[s]?.ReserveRoom();
            SelectedPetInfo.PrepareText(level.PetUnlockDebt(s));
        }
        float strongest = 1f;
        int most = 0;
        for (int i = 0; i < Level.tileCount; i++)
        {
            var tile = Level.tiles[i];
            var egg = tile.egg;
            if (egg == null) continue;
            most += egg.petList.Length;
            for (int p = 0; p < egg.petInfo.Length; p++)
            {
                var info = egg.petInfo[p];
                float strength = info.boost * tile.eggMultiplier;
                SelectPetInfo.PrepareTexts(info.petName, tile.eggLoop, strength);
                strongest = MathF.Max(strongest, Level.RoundTenth(strength));
            }
            if (FirstTileOf(egg) != i) continue;
            // A page shows each owned pet once and the slots each equipped one: one copy per tile of
            // this egg in each, up to a page and the slots.
            int tilesOfEgg = TilesOf(egg);
            int copies = Math.Min(tilesOfEgg, perPage) + Math.Min(tilesOfEgg, slotCount);
            for (int p = 0; p < egg.petPortraits.Length; p++)
                if (egg.petPortraits[p] != null) Portraits.Fill(egg.petPortraits[p], copies);
        }
        pets.EnsureCapacity(most);
        best.EnsureCapacity(most);
        order.EnsureCapacity(most);
        // Every pet's boost is in tenths, and the slots add up what each gives above 1.
        int top = 10 + slotCount * (int)MathF.Round((strongest - 1f) * 10f);
        for (int k = 10; k <= top; k++) SelectPetInfo.Parsed(BonusText(k / 10f));
    }

    // The first selection's tutorial popup, built hidden beside the window.
    private GameObject? keptExtra;

    private void PrepareExtra()
    {
        if (onboadingPopup == null || (keptExtra != null && !keptExtra.destroyed)) return;
        keptExtra = Instantiate(onboadingPopup, transform.parent ?? transform);
        var popup = keptExtra.GetComponent<SelectPetsOnboarding>();
        if (popup != null)
        {
            popup.kept = true;
            popup.Prepare();
        }
        keptExtra.SetActive(false);
    }

    protected override void Reserved(SelectPetInfo item) => item.ReserveRoom();

    private static int FirstTileOf(EggSO egg)
    {
        for (int i = 0; i < Level.tileCount; i++)
            if (ReferenceEquals(Level.tiles[i].egg, egg)) return i;
        return -1;
    }

    private static int TilesOf(EggSO egg)
    {
        int n = 0;
        for (int i = 0; i < Level.tileCount; i++)
            if (ReferenceEquals(Level.tiles[i].egg, egg)) n++;
        return n;
    }

    // The hidden holder of the portraits no cell or slot shows.
    private Transform ShelfHolder()
    {
        if (shelfHolder != null) return shelfHolder;
        var go = new GameObject("KeptPortraits") { layer = MainUI.layerUI };
        go.AddComponent<RectTransform>();
        go.transform.SetParent(transform, false);
        go.SetActive(false);
        return shelfHolder = go.transform;
    }
}
