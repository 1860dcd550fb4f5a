/*
 * Follows presses from the pointer or the hub to their effects: a window opening, a button's
 * scale, a sound and log lines, and also checks haptic pulses and camera shake. Each test builds
 * its own WorldFixture, and those that press on the screen lay a HUD over it and run the layout
 * before looking up where the button is. Counters such as Log.infoCount and Haptics.pulseCount
 * outlive a single call, so tests reset them or compare against an earlier reading.
 */
namespace Delve.Game.Tests.UI;

/// <summary>Buttons through the hub, their press feel, the haptic pulse and the camera shake.</summary>
public class ButtonFeedbackTests
{
    /// <summary>
    /// A bare window with a known name, enough for the test to tell that the hub opened the prefab
    /// it was given.
    /// </summary>
    private static readonly Template settingsWindow = new("SettingsTest", parent =>
    {
        var go = new GameObject("SettingsTest");
        go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>();
        return go;
    });

    /// <summary>
    /// Fills the layer again at its present height, material and colour, so that only the special
    /// flag differs between two breaks of the same block.
    /// </summary>
    private static void Refill(MapLayer layer, bool special) =>
        layer.Prepare(layer.transform.localPosition.Y, special, layer.material, layer.color, false, NuggetType.Ball, 0);

    /// <summary>
    /// The mean of the four corners lies inside the graphic even when it is scaled or rotated.
    /// </summary>
    private static Vector2 Centre(Graphic g) => (g.corner0 + g.corner1 + g.corner2 + g.corner3) * 0.25f;

    [Fact]
    public void TheSettingsButtonOpensTheSettingsThroughTheHubAndDipsAndSpringsBackWithATick()
    {
        using var w = new WorldFixture();
        var ui = HudFixture.Over(w);
        ui.settingsPrefab = settingsWindow;
        var button = ui.settingsContainer!;
        var core = button.GetComponent<ButtonCore>()!;
        Assert.Equal(Core.settingsButton, core.buttonID);
        UILayout.Run();
        var at = Centre(button.GetComponentInChildren<Image>()!);
        float rest = button.transform.localScale.X;
        int logged = Log.infoCount;

        EventSystem.current.PointerDown(0, at);
        // The extra 0.02 seconds carries the press past its end, so the scale is compared at its
        // full dip.
        w.StepSeconds(ButtonCore.pressTime + 0.02f);
        Assert.Equal(rest * ButtonCore.pressedScale, button.transform.localScale.X, 3);
        EventSystem.current.PointerUp(0, at);
        Assert.NotNull(ui.window);
        Assert.Equal("SettingsTest", ui.window!.name);
        // One press logs three lines, for down, up and click.
        Assert.Equal(3, Log.infoCount - logged);
        Assert.Equal(SoundNames.Click, Sfx.Source()!.lastOneShot!.name);

        // The window froze the player and hid the button mid-spring: it rests at its own scale.
        w.StepSeconds(ButtonCore.releaseTime + 0.02f);
        Assert.Equal(rest, button.transform.localScale.X, 3);
    }

    [Fact]
    public void AButtonThatCannotBeUsedNeitherReportsNorMoves()
    {
        using var w = new WorldFixture();
        var ui = HudFixture.Over(w);
        ui.settingsPrefab = settingsWindow;
        var button = ui.settingsContainer!;
        button.GetComponent<Button>()!.interactable = false;
        UILayout.Run();
        var at = Centre(button.GetComponentInChildren<Image>()!);
        float rest = button.transform.localScale.X;
        EventSystem.current.PointerDown(0, at);
        w.StepSeconds(0.1f);
        // Checked while the finger is still down, when a usable button would be dipped.
        Assert.Equal(rest, button.transform.localScale.X, 4);
        EventSystem.current.PointerUp(0, at);
        Assert.Null(ui.window);
    }

    [Fact]
    public void VibrateFollowsTheHapticsSwitchAndPulsesAtMostOnceATenthOfASecond()
    {
        using var w = new WorldFixture();
        // The count is static, so it is cleared to make the totals below start from zero.
        Haptics.pulseCount = 0;
        Util.Vibrate();
        Util.Vibrate();
        Assert.Equal(1, Haptics.pulseCount);
        // Longer than the tenth of a second between pulses, so the next call counts; the second of
        // the two calls above came too soon.
        w.StepSeconds(0.12f);
        Util.Vibrate();
        Assert.Equal(2, Haptics.pulseCount);

        // Waiting out the limit first means that the unchanged count below is due to the switch
        // and not to the spacing.
        w.StepSeconds(0.12f);
        w.world.ToggleHaptics();
        Assert.False(World.haptics);
        Util.Vibrate();
        Assert.Equal(2, Haptics.pulseCount);
        w.world.ToggleHaptics();
        Util.Vibrate();
        Assert.Equal(3, Haptics.pulseCount);
    }

    [Fact]
    public void BreakingASpecialBlockBesideThePlayerShakesTheCameraForATenthOfASecondAndAnOrdinaryOneDoesNot()
    {
        using var w = new WorldFixture();
        var shake = w.core.camShake!;
        var camera = w.core.mainCamera!.transform;
        var tile = Level.tiles[0];
        var layer = tile.firstLayer!;
        var block = layer.transform.GetChild(0);
        w.level.player!.transform.position = block.position + new Vector3(0, 0.5f, 0);
        var empty = new List<Nugget>();

        // The ordinary block goes first, so no shake from the special one can still be running
        // when its absence is checked.
        Refill(layer, false);
        w.level.BreakBlock(block, layer, empty);
        Assert.False(shake.IsInvoking(nameof(CamShakeSimple.CameraShake)));

        Refill(layer, true);
        w.level.BreakBlock(block, layer, empty);
        Assert.True(shake.IsInvoking(nameof(CamShakeSimple.CameraShake)));
        w.StepSeconds(0.05f);
        // Together 0.13 seconds, just past the tenth the shake lasts; the camera must then be back
        // exactly where it started.
        w.StepSeconds(0.08f);
        Assert.False(shake.IsInvoking(nameof(CamShakeSimple.CameraShake)));
        Assert.Equal(shake.originalCameraPosition, camera.localPosition);
    }

    /// <summary>Buttons are pressed all through play: after a button's first press its log lines cost nothing.</summary>
    [Fact]
    public void APressIsLoggedWithoutAllocatingAfterTheButtonsFirstPress()
    {
        using var w = new WorldFixture();
        var core = w.core;
        var button = MainUI.current!.settingsContainer!.GetComponent<ButtonCore>()!;
        const string id = "hireWorker";
        // This first round lets anything made once for this id and button be allocated before
        // measuring starts.
        core.ButtonDown(id, button);
        core.ButtonUp(id, button);
        core.ButtonClick(id, button);
        int logged = Log.infoCount;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 3; i++)
        {
            core.ButtonDown(id, button);
            core.ButtonUp(id, button);
            core.ButtonClick(id, button);
        }
        // The loop holds only the three calls, and the difference is taken before Assert runs, so
        // the assertion's own allocations are not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three rounds of three lines give 9, which shows that the calls really logged and did not
        // save memory by staying silent.
        Assert.Equal(9, Log.infoCount - logged);
    }
}
