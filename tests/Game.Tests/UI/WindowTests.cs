/*
 * Checks that an open window and the pet onboarding each add exactly one to the player's freeze
 * count and give it back when they end. Both tests build a world, lay a HUD over it and plug in
 * stub templates before calling the UI. The count is compared with the value read beforehand, so
 * the tests do not depend on the player starting at zero.
 */
namespace Delve.Game.Tests.UI;

public class WindowTests
{
    private static Template Panel(string name) => new(name, parent =>
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>();
        if (name == "Pets") go.AddComponent<SelectPets>();
        return go;
    });

    [Fact]
    public void OneWindowAtATimeFreezesThePlayerUntilItCloses()
    {
        using var w = new WorldFixture();
        var ui = HudFixture.Over(w);
        var player = w.level.player!;
        ui.settingsPrefab = Panel("Settings");
        ui.selectPetsPrefab = Panel("Pets");
        int freeze = player.freeze;

        ui.SelectPets();
        var pets = ui.window;
        // Only the part before "(" is compared, so a suffix that instantiation adds to the name
        // does not matter.
        Assert.Equal("Pets", pets?.name.Split('(')[0]);
        Assert.Equal(freeze + 1, player.freeze);
        Assert.False(ui.petButton!.activeSelf);

        ui.Settings();
        // The second request is dropped while a window is open: same window, still one freeze, so
        // the single WindowClosed below balances the count.
        Assert.Same(pets, ui.window);
        Assert.Equal(freeze + 1, player.freeze);

        ui.WindowClosed();
        Assert.Null(ui.window);
        Assert.Equal(freeze, player.freeze);
        // Opening now succeeds, which shows that the refusal above came from the open window and
        // not from the settings template.
        ui.Settings();
        Assert.NotNull(ui.window);
    }

    [Fact]
    public void PetOnboardingFreezesShowsTheButtonAndCleansUp()
    {
        using var w = new WorldFixture();
        var ui = HudFixture.Over(w);
        ui.petFocus = Panel("Focus");
        var player = w.level.player!;
        int freeze = player.freeze;

        ui.OnboardingPets();
        Assert.True(MainUI.onboarding);
        Assert.True(ui.petButton!.activeSelf);
        Assert.True(ui.petBtnFinger!.gameObject.activeSelf);
        Assert.NotNull(ui.focus);
        Assert.Equal(freeze + 1, player.freeze);

        ui.DisableOnboarding();
        Assert.False(MainUI.onboarding);
        Assert.False(ui.petBtnFinger.gameObject.activeSelf);
        Assert.Null(ui.focus);
        Assert.Equal(freeze, player.freeze);
    }
}
