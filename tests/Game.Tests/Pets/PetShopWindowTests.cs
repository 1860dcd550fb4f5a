/*
 * Drives the pet shop's window from the buying of an egg to the result page, pressing its buttons
 * through the event system with PetShopKit.Press. The scene tests buy the shop first with BuyShop
 * and then step the world by fixed times, so each check depends on the seconds stepped before it.
 * One test covers the guided first visit, and two set petShopVisited beforehand to get the
 * ordinary window. The roll that picks the pet is tested by itself, without a world.
 */
using Delve.Game.Tests.Purchase;
using Delve.Game.Tests.Workers;
using static Delve.Game.Tests.Pets.PetShopKit;

namespace Delve.Game.Tests.Pets;

/// <summary>
/// Gems must be in place before an egg button is pressed, since a press spends the egg's price at
/// once and the result page's button is only usable while another egg can be paid.
/// </summary>
public class PetShopWindowTests
{
    [Fact]
    public void TheRollChoosesAmongTheSixPetsWithTheirShares()
    {
        // Edges of the six shares.
        var cases = new (float r, int ix)[] { (0f, 0), (0.2499f, 0), (0.25f, 1), (0.5f, 2), (0.7499f, 2), (0.75f, 3), (0.85f, 4), (0.9499f, 4), (0.95f, 5), (1f, 5) };
        // Each share includes its lower edge and excludes its upper one: 0.2499 gives pet 0 and
        // 0.25 gives pet 1. The last share also takes 1 itself, which keeps the result inside the
        // six counters used below.
        foreach (var (r, ix) in cases) Assert.Equal(ix, VendorWindowPets.Roll(r));

        // A fixed seed gives the same draws on each run, so the share check cannot fail now and
        // then by chance.
        Random.InitState(12345);
        var counts = new int[6];
        const int n = 200_000;
        for (int i = 0; i < n; i++) counts[VendorWindowPets.Roll(Random.value)]++;
        var shares = new[] { 0.25, 0.25, 0.25, 0.10, 0.10, 0.05 };
        // With 200,000 draws a share of 0.25 has a standard deviation of about 0.001, so the
        // tolerance of 0.005 is wide enough for chance and still tells 0.05 from 0.10.
        for (int i = 0; i < 6; i++) Assert.InRange(counts[i] / (double)n, shares[i] - 0.005, shares[i] + 0.005);
    }

    [Fact]
    public void TheFirstVisitTopsTheGemsUpHatchesAnEggThroughTheWindowAndLeadsToThePetButton()
    {
        using var w = new WorldFixture(NoAdverts);
        using var clock = new WindowKit.GameRealtime();
        var tile = w.level.firstTile;
        Assert.Equal(0, w.level.earnedGems);
        var shop = BuyShop(w, tile, keepOpen: true);
        var vendor = shop.vendor!;
        Assert.Same(vendor, Level.currentVendor);

        Assert.True(vendor.onboarding);
        // The gems started at zero, so the top-up is exactly one egg's price, and the press below
        // brings them back to zero.
        Assert.Equal(vendor.eggPrice, w.level.earnedGems);
        Assert.False(vendor.closeButton!.activeSelf);
        // The buy panel is moved to the middle for the guided visit; the last check of this test
        // wants it back at buyPos.
        Assert.Equal(0f, vendor.buyTrans!.anchoredPosition.X);
        Assert.True(vendor.pointerFinger!.gameObject.activeSelf);
        Assert.NotNull(vendor.wegg);
        Assert.Equal(6, vendor.petInfo.Length);
        Assert.All(vendor.petInfo, p => Assert.NotNull(p.go));
        // The previews show the home egg's boosts times the tile's multiplier, to a tenth.
        Assert.Equal(Level.RoundTenth(tile.egg!.petInfo[3].boost * tile.eggMultiplier) + "x<sprite=0>", vendor.petInfo[3].boost!.text);

        Assert.True(Press(vendor.eggButton!.button));
        Assert.Equal(0, w.level.earnedGems);
        Assert.False(vendor.mainWindow!.activeSelf);
        Assert.True(vendor.backBackground!.activeSelf);
        Assert.Equal(1, tile.petsBoughtCount);
        Assert.Equal(1, w.level.ownedPets);
        Assert.True(w.level.HasPets());
        var egg = vendor.oegg!;
        Assert.Equal(VendorWindowPets.eggStartHeight, egg.transform.localPosition.Y, 3);

        // At 1.2 seconds the egg has landed but not hatched. The next second brings the pet, and
        // the 1.6 seconds after that bring the result page.
        w.StepSeconds(1.2f);
        Assert.Equal(0f, egg.transform.localPosition.Y, 3);
        Assert.Null(vendor.currentPet);
        w.StepSeconds(1f);
        // Hatched: the pet grows on its spot and the shell has broken into pieces under the fragment store.
        Assert.NotNull(vendor.currentPet);
        Assert.False(egg.GetComponent<Egg>()!.rf!.activeSelf);
        // Looks for the pieces by the latest fragment id and, when no child has that name, takes
        // the first child whose name ends in "_root".
        var pieces = w.level.fragments!.Find("fargment" + Level.fragmentId.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_root")
            ?? FindRoot(w.level.fragments!);
        Assert.NotNull(pieces);
        Assert.Equal(Fragmentation.eggBands * Fragmentation.eggSlices, pieces!.childCount);
        Assert.False(vendor.eggWindow!.activeSelf);

        w.StepSeconds(1.6f);
        var result = vendor.eggWnd!;
        Assert.True(result.gameObject.activeSelf);
        var info = tile.egg.petInfo[vendor.ix];
        Assert.Equal(info.petName, result.petName!.text);
        // The product is formatted without rounding it first: 1.1 × 1.1 = 1.21 shows as "1.2". The
        // "0.0" format keeps the decimal of a whole number.
        Assert.Equal((tile.eggMultiplier * info.boost).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "x<sprite=0>", result.boost!.text);
        // The trailing spaces belong to the expected text, because the comparison is exact.
        string rarity = info.petKind switch { PetKind.Common => "普通        ", PetKind.Rare => "稀有      ", _ => "史诗           " };
        Assert.Equal(rarity, result.rarity!.text);
        // No gems left for another egg.
        Assert.False(result.eggButton!.button!.interactable);

        Assert.True(Press(result.doneButon!.GetComponent<Button>()));
        Assert.Null(Level.currentVendor);
        Assert.True(w.level.petShopVisited);
        Assert.True(MainUI.onboarding);
        Assert.True(MainUI.current!.petButton!.activeSelf);
        Assert.Equal(vendor.buyPos, vendor.buyTrans.anchoredPosition);
    }

    /// <summary>
    /// Gives null when no child name ends in "_root", which the caller's NotNull check then
    /// reports.
    /// </summary>
    private static Transform? FindRoot(Transform store)
    {
        for (int i = 0; i < store.childCount; i++)
            if (store.GetChild(i).name.EndsWith("_root", StringComparison.Ordinal)) return store.GetChild(i);
        return null;
    }

    [Fact]
    public void AnEggWhosePetIsOwnedStillHatchesButOnlyTheHubCountsIt()
    {
        using var w = new WorldFixture(NoAdverts);
        using var clock = new WindowKit.GameRealtime();
        var tile = w.level.firstTile;
        // Set before the shop is bought, so that its window opens without the lesson and with its
        // close button.
        w.level.petShopVisited = true;
        var shop = BuyShop(w, tile);
        tile.GetAllPets();
        Assert.Equal(6, w.level.ownedPets);
        // Pays for two eggs: the first leaves one price over, which keeps the result page's button
        // usable, and the second leaves nothing.
        w.level.GetRewardGems(shop.eggPrice * 2);
        var vendor = Open(w, shop);
        Assert.False(vendor.onboarding);
        Assert.True(vendor.closeButton!.activeSelf);

        Assert.True(Press(vendor.eggButton!.button));
        w.StepSeconds(3.7f);
        Assert.True(vendor.eggWnd!.gameObject.activeSelf);
        // The tile counts different pets and stays at six, while the level's count goes from 6 to
        // 7 and then to 8.
        Assert.Equal(6, tile.petsBoughtCount);
        Assert.Equal(7, w.level.ownedPets);
        // Buy again from the result page: the whole hatching runs once more.
        Assert.True(vendor.eggWnd.eggButton!.button!.interactable);
        Assert.True(Press(vendor.eggWnd.eggButton.button));
        Assert.False(vendor.eggWnd.gameObject.activeSelf);
        Assert.Equal(0, w.level.earnedGems);
        w.StepSeconds(3.7f);
        Assert.True(vendor.eggWnd.gameObject.activeSelf);
        Assert.Equal(8, w.level.ownedPets);
        Assert.False(MainUI.onboarding);
    }

    /// <summary>Closing the shop puts its egg and previews away; the next visit shows the same ones again, not new copies.</summary>
    [Fact]
    public void AReturnVisitShowsTheEggAndPreviewsOfTheLastOne()
    {
        using var w = new WorldFixture(NoAdverts);
        using var clock = new WindowKit.GameRealtime();
        var tile = w.level.firstTile;
        w.level.petShopVisited = true;
        var shop = BuyShop(w, tile);
        var vendor = Open(w, shop);
        var egg = vendor.wegg!;
        // Copies the references out of petInfo, so a preview replaced on the second visit would be
        // noticed.
        var previews = Array.ConvertAll(vendor.petInfo, p => p.go!);
        string boost = vendor.petInfo[3].boost!.text;

        vendor.Close();
        w.StepSeconds(0.3f);
        Assert.False(egg.activeSelf);
        Assert.All(previews, p => Assert.False(p.activeSelf));
        Assert.False(egg.destroyed);
        // The player has to leave the shop first, so that Open below walks him into the window
        // zone anew.
        PurchaseTestKit.StepOff(w);
        w.StepSeconds(1f);

        Assert.Same(vendor, Open(w, shop));
        Assert.Same(egg, vendor.wegg);
        Assert.True(egg.activeSelf);
        for (int i = 0; i < previews.Length; i++)
        {
            Assert.Same(previews[i], vendor.petInfo[i].go);
            Assert.True(previews[i].activeSelf);
        }
        Assert.Equal(boost, vendor.petInfo[3].boost!.text);
    }
}
