/*
 * Plays the pet window as a player does: Open buys pets and opens it from the pet button, and the
 * tests then press its cells, slots, page buttons and close button. The window's lists (pets,
 * slots, items and selectedPet) are checked against the level's own state in Level.petSelected,
 * Level.petCount and UnitController.boostValue. Closing hides the window instead of destroying it,
 * so the later tests compare the objects of one opening with those of the next. Coins, slot
 * payments and pets are set up before the window opens, except where a test is about changing them
 * afterwards.
 */
using Delve.Game.Tests.Workers;
using static Delve.Game.Tests.Pets.PetShopKit;

namespace Delve.Game.Tests.Pets;

/// <summary>
/// Press returns true when the press reached the button, whatever the button then did, so each
/// press is followed by checks of its effect.
/// </summary>
public class SelectPetsTests
{
    /// <summary>Owns the first <paramref name="count"/> pets of each tile's egg in order, then opens the window from the pet button.</summary>
    private static SelectPets Open(WorldFixture w, int home, int second = 0)
    {
        // PetBought counts a repeated pet again in the level's total, so a test that opens the
        // window a second time passes 0 here and buys nothing more.
        for (int i = 0; i < home; i++) Level.tiles[0].PetBought(i);
        for (int i = 0; i < second; i++) Level.tiles[1].PetBought(i);
        var ui = MainUI.current!;
        ui.EnablePetButton(w.level.HasPets());
        w.Step(1);
        // Without pets the button is not enabled and cannot be pressed, so the window is opened
        // directly.
        if (!w.level.HasPets()) ui.SelectPets();
        else Assert.True(Press(ui.petButton!.GetComponent<Button>()));
        w.StepSeconds(0.3f);
        var sp = ui.window!.GetComponent<SelectPets>();
        Assert.NotNull(sp);
        return sp!;
    }

    /// <summary>
    /// An empty cell stays in items, so the list's length says nothing about the pets shown; a cell
    /// counts only with both a pet's index and a model.
    /// </summary>
    private static int Filled(SelectPets sp) => sp.items.FindAll(i => i.index >= 0 && i.model != null).Count;

    /// <summary>
    /// The cases sit on the page's edges: no pets still read "1/1", nine fill one page exactly, and
    /// the tenth opens a second page.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "1/1")]
    [InlineData(1, 0, 1, "1/1")]
    [InlineData(6, 3, 9, "1/1")]
    [InlineData(6, 4, 9, "1/2")]
    public void TheGridFillsAPageRowByRowAndEmptyCellsFollowTheLastPet(int home, int second, int onFirstPage, string pageText)
    {
        using var w = new WorldFixture(NoAdverts);
        var sp = Open(w, home, second);
        Assert.Equal(9, sp.itemsPerPage);
        Assert.Equal(9, sp.items.Count);
        Assert.Equal(onFirstPage, Filled(sp));
        Assert.Equal(pageText, sp.pageInfo!.text);
        Assert.False(sp.prevPageButton!.interactable);
        Assert.Equal(home + second > 9, sp.nextPageButton!.interactable);
        // Cells run left to right, then down: the second cell is to the right of the first, the fourth under it.
        var a = sp.items[0].GetComponent<RectTransform>()!.anchoredPosition;
        Assert.True(sp.items[1].GetComponent<RectTransform>()!.anchoredPosition.X > a.X);
        Assert.True(sp.items[3].GetComponent<RectTransform>()!.anchoredPosition.Y < a.Y);

        // Only the case with 6 + 4 = 10 pets has a second page to turn to.
        if (home + second <= 9) return;
        Assert.True(Press(sp.nextPageButton));
        Assert.Equal("2/2", sp.pageInfo.text);
        Assert.Equal(1, Filled(sp));
        // The second page keeps all nine cells, one of them filled and eight empty.
        Assert.Equal(9, sp.items.Count);
        Assert.False(sp.nextPageButton.interactable);
        Assert.True(sp.prevPageButton.interactable);
        Assert.True(Press(sp.prevPageButton));
        Assert.Equal("1/2", sp.pageInfo.text);
        Assert.Equal(9, Filled(sp));
    }

    [Fact]
    public void PressingPetsFillsTheOpenSlotsInOrderAndPressingASlotTakesThePetOff()
    {
        using var w = new WorldFixture(NoAdverts);
        using var clock = new WindowKit.GameRealtime();
        var sp = Open(w, 4);
        // Only the first slot is open in a new game.
        Assert.Equal(1, sp.availableSlots);
        // With no pets the boost is exactly 1 and shows without a decimal. The leading space and
        // the sprite tag are part of the compared text.
        Assert.Equal(" 总奖励 :  x1<sprite=0>", sp.totalBonus!.text);

        Assert.True(Press(sp.items[3].button));
        Assert.Equal(3, w.level.SelectedPet(0, out int tile));
        Assert.Equal(w.level.firstTile.id, tile);
        // The slot holds the very object from the pets list, not a copy with the same values.
        Assert.Same(sp.pets[3], sp.slots[0]);
        Assert.NotNull(sp.selectedPet[0].model);
        Assert.Equal(" 总奖励 :  x" + UnitController.boostValue.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "<sprite=0>", sp.totalBonus.text);
        Assert.True(UnitController.boostValue > 1f);

        // No open slot left: another pet changes nothing.
        Assert.True(Press(sp.items[1].button));
        // The press itself succeeded, but with the only open slot taken it must neither replace
        // the pet there nor fill the locked slot 1.
        Assert.Equal(1, sp.usedSlots);
        Assert.Equal(0, Level.petSelected[1]);

        w.StepSeconds(0.3f);
        Assert.True(Press(sp.selectedPet[0].button));
        // Zero marks an empty slot. Taking the pet off must clear the level's value, the window's
        // slot, the boost and the pet count together.
        Assert.Equal(0, Level.petSelected[0]);
        Assert.Null(sp.slots[0]);
        Assert.Equal(1f, UnitController.boostValue);
        Assert.Equal(" 空 ", sp.selectedPet[0].petName!.text);
        Assert.Equal(0, Level.petCount);
    }

    [Fact]
    public void ALockedSlotOpensForExactlyItsPriceAndStaysShutWithoutTheCoins()
    {
        using var w = new WorldFixture(NoAdverts);
        using var clock = new WindowKit.GameRealtime();
        var level = w.level;
        int price = level.petUnlockPrice[1];
        // One coin short is the closest case that must still be refused.
        level.SetCoins(price - 1);
        var sp = Open(w, 2);
        var slot = sp.selectedPet[1];
        Assert.False(slot.available);
        Assert.True(slot.lockImage!.activeSelf);
        Assert.Equal(Util.CompactAmount(price) + "<sprite=0>", slot.unlockPrice!.text);

        Assert.True(Press(slot.button));
        Assert.Equal(price - 1, level.earnedCoins);
        Assert.Equal(1, sp.availableSlots);

        // Seven coins over the price: if exactly 7 remain after the press, the slot cost its price
        // and nothing else.
        level.SetCoins(price + 7);
        w.StepSeconds(0.3f);
        Assert.True(Press(slot.button));
        Assert.Equal(7, level.earnedCoins);
        Assert.Equal(2, sp.availableSlots);
        Assert.True(slot.available);
        Assert.False(slot.lockImage.activeSelf);
        Assert.Equal(" 空 ", slot.petName!.text);
    }

    [Fact]
    public void EquipBestPutsTheStrongestPetsInTheOpenSlotsAndClosingBringsThemOut()
    {
        using var w = new WorldFixture(NoAdverts);
        using var clock = new WindowKit.GameRealtime();
        var level = w.level;
        // Opens slot 1 by setting its payment to its price, before Open, so that the window counts
        // two open slots.
        level.petUnlockPayed[1] = level.petUnlockPrice[1];
        var sp = Open(w, 5);
        Assert.Equal(2, sp.availableSlots);
        // The weakest pet first in the second slot: equip-best must not leave the strongest twice.
        Assert.True(Press(sp.items[0].button));
        // Presses fill the open slots in order, so pet 0 goes to slot 0 and pet 4 to slot 1 before
        // equip-best chooses again.
        Assert.True(Press(sp.items[4].button));

        var best = sp.transform.Find("Window")!.Find("EquipBest")!.gameObject.GetComponent<Button>();
        w.StepSeconds(0.3f);
        Assert.True(Press(best));
        // Sorts a copy, since sorting sp.pets itself would break the match between its positions
        // and the cells.
        var sorted = new List<PetTag>(sp.pets);
        sorted.Sort();
        Assert.Same(sorted[0], sp.slots[0]);
        Assert.Same(sorted[1], sp.slots[1]);
        Assert.Null(sp.slots[2]);
        Assert.Equal(2, Level.petCount);
        // Different names show that two different pets are out, not the strongest one twice.
        Assert.NotEqual(level.FindActivePet(0)!.petName, level.FindActivePet(1)!.petName);
        // Hidden while the window is open.
        Assert.Equal(Vector3.Zero, level.FindActivePet(0)!.transform.localScale);

        Assert.True(Press(sp.closeBtn!.GetComponent<Button>()));
        w.StepSeconds(0.5f);
        // Closed: hidden and kept for the next opening.
        Assert.False(sp.gameObject.activeInHierarchy);
        Assert.Null(MainUI.current!.window);
        // While the window was open the pets were out at scale zero; closing it brings them to
        // full size.
        Assert.Equal(Vector3.One, level.FindActivePet(0)!.transform.localScale);
        Assert.Equal(Vector3.One, level.FindActivePet(1)!.transform.localScale);
        // Each pet adds only what it has above 1, so boosts of 1.2 and 1.4 would make 1.6.
        Assert.Equal(1f + (level.FindActivePet(0)!.boost - 1f) + (level.FindActivePet(1)!.boost - 1f), UnitController.boostValue, 4);
    }

    [Fact]
    public void TheFirstSelectionHidesTheGridUntilTheTutorialPopupHasSpoken()
    {
        using var w = new WorldFixture(NoAdverts);
        Level.tiles[0].PetBought(2);
        // Has to come before the window opens: opening clears MainUI.onboarding and sets the
        // window's own flag, which hides the grid and the close button.
        MainUI.current!.OnboardingPets();
        Assert.True(MainUI.onboarding);
        // Passes 0 because the one pet needed was bought above.
        var sp = Open(w, 0);
        Assert.False(MainUI.onboarding);
        Assert.True(sp.onboarding);
        Assert.False(sp.closeBtn!.activeSelf);
        Assert.False(sp.items[0].modelContainer!.gameObject.activeSelf);
        Assert.NotNull(sp.selectPets!.value);
        // The search does not look at whether an object is active, so the check for null says only
        // that the popup exists.
        var popup = SceneSearch.FindObject<SelectPetsOnboarding>();
        Assert.NotNull(popup);

        // Waits 3.2 + 0.2 = 3.4 seconds, a little past the popup's time, because the grid stays
        // hidden until the popup has gone.
        w.StepSeconds(SelectPetsOnboardingLife + 0.2f);
        // Gone: hidden and kept with the window.
        Assert.False(popup!.gameObject.activeInHierarchy);
        Assert.True(sp.items[0].modelContainer!.gameObject.activeSelf);
        Assert.False(sp.show);
        // Choosing ends the lesson: the window can be closed again.
        Assert.True(Press(sp.items[0].button));
        Assert.True(sp.closeBtn.activeSelf);
        // Position in the list is not the pet's index in the egg: pet 2 is the only one owned, so
        // it stands at pets[0].
        Assert.Same(sp.pets[0], sp.slots[0]);
    }

    /// <summary>
    /// Closing the window keeps it: the next opening shows the same window, cells and portraits, laid
    /// out for the pets owned then; a pet bought in between gets its portrait, the others keep theirs.
    /// </summary>
    [Fact]
    public void ReopeningShowsTheKeptWindowWithItsPortraitsAndAddsANewPetsOne()
    {
        using var w = new WorldFixture(NoAdverts);
        using var clock = new WindowKit.GameRealtime();
        var sp = Open(w, 3);
        // Copies the list, so that later changes to sp.items do not change what is compared.
        var cells = sp.items.ConvertAll(i => i);
        var portraits = sp.items.ConvertAll(i => i.model);
        Assert.True(Press(sp.items[1].button));
        Assert.Same(sp.pets[1], sp.slots[0]);
        Assert.True(Press(sp.closeBtn!.GetComponent<Button>()));
        w.StepSeconds(0.5f);
        Assert.False(sp.gameObject.activeInHierarchy);

        // Bought while the window is closed, so the new cell can only be filled by the next
        // opening.
        Level.tiles[0].PetBought(3);
        var again = Open(w, 0);
        Assert.Same(sp, again);
        Assert.True(sp.gameObject.activeInHierarchy);
        Assert.True(sp.closeBtn.activeSelf);
        Assert.Equal(4, Filled(sp));
        Assert.Equal(9, sp.items.Count);
        // Compared by position: the first three pets must keep both their places and their
        // portrait objects.
        for (int i = 0; i < 3; i++) Assert.Same(portraits[i], sp.items[i].model);
        Assert.NotNull(sp.items[3].model);
        Assert.True(sp.items[3].model!.activeInHierarchy);
        // Checks only that each cell is one of the old ones, not that it kept its place.
        Assert.All(sp.items, c => Assert.Contains(c, cells));
        Assert.All(sp.items, c => Assert.True(c.gameObject.activeSelf));
        // The equipped pet is still equipped and shown in its slot.
        Assert.Equal(1, sp.usedSlots);
        // Compares the pet's index, not the object, so the test does not depend on the same tag
        // object being kept between openings.
        Assert.Equal(sp.pets[1].index, sp.slots[0]!.index);
        Assert.NotNull(sp.selectedPet[0].model);
    }

    /// <summary>The pet window opens again and again in play: once it was open twice, opening it once more allocates nothing.</summary>
    [Fact]
    public void OpeningTheKeptWindowAgainAllocatesNothing()
    {
        using var w = new WorldFixture(NoAdverts);
        using var clock = new WindowKit.GameRealtime();
        var sp = Open(w, 4);
        var ui = MainUI.current!;
        long bytes = 0;
        // The window is already open, so each round closes it first. Rounds 0 and 1 let first-time
        // work happen, and only round 2 is measured.
        for (int round = 0; round < 3; round++)
        {
            Assert.True(Press(sp.closeBtn!.GetComponent<Button>()));
            w.StepSeconds(0.5f);
            long before = GC.GetAllocatedBytesForCurrentThread();
            ui.SelectPets();
            // The count covers the SelectPets call alone, on this thread; closing the window and
            // stepping the world stay outside it.
            if (round == 2) bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            w.StepSeconds(0.3f);
        }
        Assert.Same(sp.gameObject, ui.window);
        Assert.Equal(4, Filled(sp));
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// In seconds. It must not be shorter than the popup's real time on screen by more than the
    /// margin added where it is used, or the grid would still be hidden when checked.
    /// </summary>
    private const float SelectPetsOnboardingLife = 3.2f;

    private static class SceneSearch
    {
        /// <summary>
        /// Returns the first component of the type in scene order that is not destroyed, active or
        /// not, and null when there is none.
        /// </summary>
        public static T? FindObject<T>() where T : Component
        {
            var all = Scene.Active.allObjects;
            for (int i = 0; i < all.Count; i++)
            {
                var c = all[i].GetComponent<T>();
                if (c != null && !c.destroyed) return c;
            }
            return null;
        }
    }
}
