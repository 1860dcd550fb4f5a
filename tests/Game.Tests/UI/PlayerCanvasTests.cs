/*
 * Checks what is shown at the player: the basket count and its pulse, the level badge, and popups
 * on the player's canvas. Attach prepares the world, the display and the player's canvas and hands
 * back its PlayerUI. The pulse test drives Tick by hand with its own time step, while the level-up
 * tests step the world so that the delay before the window runs. A window that comes due while the
 * player is frozen waits in popupQueue until Defrost.
 */
namespace Delve.Game.Tests.UI;

public class PlayerCanvasTests
{
    private static PlayerUI Attach(WorldFixture w, Template? levelUp = null)
    {
        HudFixture.Over(w);
        var player = w.level.player!;
        // A canvas is attached only when the player has none; an existing one just gets its
        // level-up template replaced, so passing null takes the window away.
        if (player.playerUI == null) HudPlayerCanvas.AttachTo(player, levelUp);
        else player.playerUI.levelUpPrefab = levelUp;
        var cam = Camera.main!;
        player.playerUI!.Initialize(cam, cam.transform);
        player.playerPopups!.Initialize(cam, cam.transform);
        return player.playerUI;
    }

    [Fact]
    public void AFullBasketPulsesBetweenOneAndAQuarterMoreOncePerSecondUntilACountBelowShows()
    {
        using var w = new WorldFixture();
        var ui = Attach(w);
        ui.UpdateBalls(20, 20);
        Assert.Equal("满了   ", ui.balls!.text);
        Assert.True(ui.blink);

        float min = 9f, max = 0f;
        var scales = new List<float>();
        // 100 ticks of 0.02 s are 2 s, two whole periods, so both the smallest and the largest
        // scale are met.
        for (int i = 0; i < 100; i++)
        {
            ui.Tick(0.02f);
            float s = ui.balls.transform.localScale.X;
            scales.Add(s);
            min = MathF.Min(min, s);
            max = MathF.Max(max, s);
        }
        Assert.InRange(min, 1f, 1.01f);
        Assert.InRange(max, 1.24f, 1.25f);
        // Largest after half a second, back to 1 after a whole one: a 1 s period.
        Assert.InRange(scales[24], 1.24f, 1.25f);
        // Entry i is taken after i + 1 ticks: 24 is 25 × 0.02 = 0.5 s and 49 is 1 s.
        Assert.InRange(scales[49], 1f, 1.01f);
        Assert.Equal(ui.blinkColor.WithAlpha(1f), ui.balls.color);

        // A count below capacity ends the pulse inside the call: scale and colour are back with no
        // further Tick.
        ui.UpdateBalls(5, 20);
        Assert.Equal("5/20", ui.balls.text);
        Assert.False(ui.blink);
        Assert.Equal(Vector3.One, ui.balls.transform.localScale);
        Assert.Equal(ui.ballsColor, ui.balls.color);
    }

    [Fact]
    public void UnlimitedCapacityShowsOnlyTheCount()
    {
        using var w = new WorldFixture();
        var ui = Attach(w);
        // With this set the capacity is left out, so 37 against 20 neither reads as full nor
        // starts the pulse.
        w.level.player!.keepDigging = true;
        ui.UpdateBalls(37, 20);
        Assert.Equal("37", ui.balls!.text);
        Assert.False(ui.blink);
    }

    private static Template levelUpWindow => PopupTemplates.LevelUp();

    // Popups shown on the canvas (the level-up window is built hidden when the game starts).
    private static int Shown(Transform canvas)
    {
        int n = 0;
        // Counts direct children by their own active flag, so a hidden window adds nothing until
        // it opens.
        for (int i = 0; i < canvas.childCount; i++) if (canvas.GetChild(i).gameObject.activeSelf) n++;
        return n;
    }

    [Fact]
    public void TheLevelUpWindowOpensOneAndAHalfSecondsLaterThroughThePopupQueue()
    {
        using var w = new WorldFixture();
        var ui = Attach(w, levelUpWindow);
        var player = w.level.player!;
        var canvas = player.playerPopups!.canvas!.transform;
        // Taken as a baseline, so the test does not depend on what the canvas already shows.
        int children = Shown(canvas);

        ui.LevelUp(3, 20, 23);
        // The badge changes at once; only the window waits.
        Assert.Equal("3", ui.level!.text);
        w.StepSeconds(1.4f);
        Assert.Equal(children, Shown(canvas));
        // 1.4 s and then 1.6 s in all bracket the opening at 1.5 s.
        w.StepSeconds(0.2f);
        Assert.Equal(children + 1, Shown(canvas));
        // Relies on the opened window being the last child of the canvas.
        var shown = canvas.GetChild(canvas.childCount - 1).gameObject.GetComponent<LevelUpPopup>()!;
        Assert.Equal(("等级3", "20", "23"), (shown.levelNo!.text, shown.oldCapacity!.text, shown.newCapacity!.text));
    }

    [Fact]
    public void WithoutALevelUpWindowTheLevelComesBackWhenItWouldHaveOpened()
    {
        using var w = new WorldFixture();
        var ui = Attach(w);
        ui.Disable();
        ui.LevelUp(2, 20, 23);
        w.StepSeconds(0.5f);
        Assert.False(ui.progress!.activeSelf);
        // 1.8 s in all: past the 1.5 s at which a window would have opened, with time left for the
        // badge to grow back to full size.
        w.StepSeconds(1.3f);
        Assert.True(ui.progress.activeSelf);
        Assert.Equal(1f, ui.progress.transform.localScale.X, 3);
    }

    [Fact]
    public void AFrozenPlayerGetsTheLevelUpWindowWhenDefrosted()
    {
        using var w = new WorldFixture();
        var ui = Attach(w, levelUpWindow);
        var player = w.level.player!;
        var canvas = player.playerPopups!.canvas!.transform;
        int children = Shown(canvas);
        player.Freeze();
        ui.LevelUp(2, 20, 23);
        // Longer than the 1.5 s delay, so the window has come due and is held back by the freeze
        // alone.
        w.StepSeconds(2f);
        Assert.Equal(children, Shown(canvas));
        Assert.Single(player.popupQueue);
        player.Defrost();
        // No time is stepped after Defrost: it opens the queued window within the call.
        Assert.Equal(children + 1, Shown(canvas));
    }

    [Fact]
    public void APopupButtonTakesItsClickWhileThePadIsStillOn()
    {
        using var w = new WorldFixture();
        Attach(w);
        var player = w.level.player!;
        int clicks = 0;
        var popup = player.playerPopups!.Inject(new Template("Offer", parent =>
        {
            var go = new GameObject("Offer");
            go.transform.SetParent(parent, false);
            var rt = go.AddComponent<RectTransform>();
            rt.sizeDelta = new Vector2(300, 140);
            go.AddComponent<Image>();
            go.AddComponent<Button>().onClick.AddListener(() => clicks++);
            return go;
        }));
        w.Step(1);
        // The pad is active as well, so the single click shows that the popup's button is found
        // ahead of it.
        Assert.True(player.inputPad!.gameObject.activeInHierarchy);
        var centre = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        EventSystem.current.PointerDown(0, centre);
        EventSystem.current.PointerUp(0, centre);
        Assert.Equal(1, clicks);
        Assert.Equal(0, player.inputPad.fingers);
    }

    [Fact]
    public void AWorldSpacePopupCanvasMakesOneUnitOneScreenPixelAtThePlayer()
    {
        using var w = new WorldFixture();
        Attach(w);
        var popups = w.level.player!.playerPopups!;
        popups.canvas!.renderMode = RenderMode.WorldSpace;
        var cam = Camera.main!;
        // Attach has already initialized the popups under the earlier render mode, so this is
        // repeated after the change; Tick then places the canvas.
        popups.Initialize(cam, cam.transform);
        popups.Tick();
        float expected = MainUI.current!.CanvasScale(popups.transform.position);
        Assert.Equal(expected, popups.canvasRect!.localScale.X, 6);
        // A size in screen pixels, times a scale in world units per pixel, makes the canvas fill
        // the view at the player's distance.
        Assert.Equal(new Vector2(Screen.width, Screen.height), popups.canvasRect.sizeDelta);
        Assert.Equal(Camera.main!.transform.rotation, popups.canvas!.transform.rotation);
    }
}
