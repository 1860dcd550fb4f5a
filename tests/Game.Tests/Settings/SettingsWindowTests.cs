/*
 * Plays through the order in which Esc closes things on a running world: popup, then settings
 * page, then settings window. PressEscape feeds the key through InputState, and Open finds the
 * settings component in the UI's current window or gives null. The steps build on each other, so
 * their order matters.
 */
using Delve.Game.Tests.UI;

namespace Delve.Game.Tests.Settings;

/// <summary>The settings window on the real world: Esc and the gear open it, Esc closes the topmost thing first.</summary>
public sealed class SettingsWindowTests
{
    private static Delve.Game.UI.Preferences.Settings? Open(MainUI ui) =>
        ui.window != null ? ui.window.GetComponent<Delve.Game.UI.Preferences.Settings>() : null;

    /// <summary>
    /// The key is down for one step and then let go, so the steps that follow do not see it held.
    /// </summary>
    private static void PressEscape(WorldFixture w)
    {
        InputState.Set(Vector2.Zero, true);
        w.Step(1);
        InputState.Set(Vector2.Zero, false);
    }

    [Fact]
    public void EscapeClosesTheTopmostThingFirstThenOpensAndClosesTheSettings()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var ui = HudFixture.Over(w);
        var player = w.level.player!;
        var cam = Camera.main!;
        player.playerPopups!.Initialize(cam, cam.transform);
        UnlockedItemPopup.Show(UnlockKind.Gems, 1, 10);
        w.StepSeconds(0.3f);
        var popup = player.playerPopups.canvas!.GetComponentInChildren<UnlockedItemPopup>()!;
        Assert.NotNull(popup);

        PressEscape(w);
        Assert.True(popup.closed);
        Assert.Null(Open(ui));
        w.StepSeconds(0.5f);

        PressEscape(w);
        var settings = Open(ui);
        Assert.NotNull(settings);
        Assert.True(player.frozen);

        // With a page open, the next Esc has to close that page and leave the window; the one
        // after it closes the window.
        settings!.ShowControls();
        PressEscape(w);
        Assert.False(settings.pageOpen);
        Assert.NotNull(Open(ui));

        PressEscape(w);
        w.StepSeconds(0.5f);
        Assert.Null(ui.window);
        Assert.False(player.frozen);
    }
}
