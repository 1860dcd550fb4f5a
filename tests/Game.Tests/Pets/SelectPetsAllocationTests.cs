using Delve.Game.Tests.Workers;
using static Delve.Game.Tests.Pets.PetShopKit;

namespace Delve.Game.Tests.Pets;

public class SelectPetsAllocationTests
{
    /// <summary>
    /// The pet window, its cells, the portraits of every pet the built tiles can give and the pets
    /// that follow the player are made with the level: from the very first opening in play, showing
    /// the pets, equipping, taking off, equipping the best and closing allocate nothing.
    /// </summary>
    [Fact]
    public void UsingThePetWindowAllocatesNothingFromTheFirstOpening()
    {
        using var w = new WorldFixture(NoAdverts);
        using var clock = new WindowKit.GameRealtime();
        var level = w.level;
        level.petUnlockPayed = (int[])level.petUnlockPrice.Clone();
        // Pets of both tiles' eggs, more than a page holds, bought before the measuring starts.
        for (int i = 0; i < MapTile.petsPerEgg; i++) Level.tiles[0].PetBought(i);
        for (int i = 0; i < 4; i++) Level.tiles[1].PetBought(i);
        var ui = MainUI.current!;
        ui.EnablePetButton(true);
        // The game has vibrated and been touched before: its first vibration and touch are not the window's.
        Util.Vibrate();
        var pad = new Vector2(270, 900);
        EventSystem.current.PointerDown(7, pad);
        EventSystem.current.PointerUp(7, pad);
        // Past the new game's first hint.
        w.StepSeconds(PlayerController.digHintDelay + 0.5f);

        // The first two rounds start from no pets and from the best three equipped: what they show
        // first (a slot's first press, say) is the game's first time; the rounds after them are measured.
        for (int round = 0; round < 4; round++)
        {
            int objects = Scene.Active.allObjects.Count;
            AllocationProbe.enabled = true;
            AllocationProbe.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sp = Round(w, ui);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            AllocationProbe.Settle();
            var sites = AllocationProbe.Take();
            AllocationProbe.enabled = false;
            // The first opening builds nothing: every cell, portrait and pet was there already.
            Assert.Equal(objects, Scene.Active.allObjects.Count);
            if (round >= 2) Assert.True(bytes == 0, "round " + round + ": " + bytes + " B in " + string.Join(", ", sites.ConvertAll(s => s.site + " " + s.bytes)));
            // What the round did: three pets out behind the player, the strongest, and the window put away.
            Assert.False(sp.gameObject.activeInHierarchy);
            Assert.Equal(3, Level.petCount);
            var sorted = new List<PetTag>(sp.pets);
            sorted.Sort();
            for (int s = 0; s < 3; s++) Assert.Equal(sorted[s].strength, sp.slots[s]!.strength);
        }
    }

    /// <summary>
    /// The lesson after the first egg: the mask over the display, the window opened from the pet
    /// button with its tutorial popup, the grid coming out when the popup goes and the first pet
    /// chosen. Everything it shows is built with the level: the lesson builds nothing, and given
    /// again (the game's first-time look-ups done) it allocates nothing.
    /// </summary>
    [Fact]
    public void ThePetLessonBuildsNothingAndAllocatesNothing()
    {
        using var w = new WorldFixture(NoAdverts);
        using var clock = new WindowKit.GameRealtime();
        for (int i = 0; i < 3; i++) Level.tiles[0].PetBought(i);
        var ui = MainUI.current!;
        ui.EnablePetButton(true);
        Util.Vibrate();
        w.StepSeconds(PlayerController.digHintDelay + 0.5f);

        for (int round = 0; round < 2; round++)
        {
            int objects = Scene.Active.allObjects.Count;
            long before = GC.GetAllocatedBytesForCurrentThread();
            ui.OnboardingPets();
            w.StepSeconds(UIFocus.animationTime + 0.1f);
            Assert.NotNull(ui.focus);
            Assert.True(Press(ui.petButton!.GetComponent<Button>()));
            w.StepSeconds(0.3f);
            var sp = ui.window!.GetComponent<SelectPets>()!;
            Assert.True(sp.onboarding);
            Assert.False(sp.items[0].modelContainer!.gameObject.activeSelf);
            w.StepSeconds(3.5f);
            Assert.True(sp.items[0].modelContainer!.gameObject.activeSelf);
            Assert.True(Press(sp.items[0].button));
            Assert.Same(sp.pets[0], sp.slots[0]);
            // Taken off again, for the next round to choose it anew.
            Assert.True(Press(sp.selectedPet[0].button));
            Assert.True(Press(sp.closeBtn!.GetComponent<Button>()));
            w.StepSeconds(0.5f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(objects, Scene.Active.allObjects.Count);
            if (round > 0) Assert.Equal(0, bytes);
            Assert.Null(ui.focus);
            Assert.False(sp.gameObject.activeInHierarchy);
        }
    }

    // Opens the window from the pet button, turns to the second page and back, equips two pets,
    // takes one off, equips the best three and closes the window.
    private static SelectPets Round(WorldFixture w, MainUI ui)
    {
        Assert.True(Press(ui.petButton!.GetComponent<Button>()));
        w.StepSeconds(0.3f);
        var sp = ui.window!.GetComponent<SelectPets>()!;
        Assert.True(Press(sp.nextPageButton));
        Assert.True(Press(sp.prevPageButton));
        for (int s = 0; s < 3; s++)
            if (sp.slots[s] != null) Assert.True(Press(sp.selectedPet[s].button));
        Assert.True(Press(sp.items[0].button));
        Assert.True(Press(sp.items[4].button));
        Assert.True(Press(sp.selectedPet[0].button));
        Assert.True(Press(sp.transform.Find("Window")!.Find("EquipBest")!.gameObject.GetComponent<Button>()));
        Assert.True(Press(sp.closeBtn!.GetComponent<Button>()));
        w.StepSeconds(0.5f);
        return sp;
    }
}
