/*
 * Follows centre popups through their life: shown or queued, grown in while the player is frozen,
 * closed by a press, shrunk away, and followed by the next in the queue. NoAdverts and Ready
 * prepare the world and the popup canvas, Open finds a window by type, and ClickButton presses
 * through the event system as a finger would. Freezing and giving back control happen inside the
 * calls, whereas growing and shrinking need stepped time, so the tests wait a little longer than
 * scaleTime or scaleTimeLong before they look at the result.
 */
namespace Delve.Game.Tests.UI;

/// <summary>The centre popups on the real world: queued on the player, opened and closed by their one button.</summary>
public class PopupTests
{
    // No advert is ready, so closing a popup shows no interstitial over the next one.
    private static WorldFixture NoAdverts() => new(new HostOptions { seed = 1, ads = "never" });

    /// <summary>
    /// The display is built first, and the popups get their camera before any test shows a window
    /// on their canvas.
    /// </summary>
    private static PlayerController Ready(WorldFixture w)
    {
        HudFixture.Over(w);
        var player = w.level.player!;
        var cam = Camera.main!;
        player.playerPopups!.Initialize(cam, cam.transform);
        return player;
    }

    /// <summary>
    /// Gives null once a window has shrunk away, even when it is kept for later use. Asking for
    /// CentrePopup finds a window of either kind.
    /// </summary>
    private static T? Open<T>(PlayerController player) where T : CentrePopup =>
        player.playerPopups!.canvas!.GetComponentInChildren<T>();

    /// <summary>
    /// The mean of the four corners, which are current only after a layout run.
    /// </summary>
    private static Vector2 Centre(Graphic g) => (g.corner0 + g.corner1 + g.corner2 + g.corner3) * 0.25f;

    /// <summary>
    /// Lays out first so that the raycast meets the windows where they stand now, then presses and
    /// releases finger 0 at one point.
    /// </summary>
    private static void Click(Vector2 at)
    {
        UILayout.Run();
        EventSystem.current.PointerDown(0, at);
        EventSystem.current.PointerUp(0, at);
    }

    private static void ClickButton(CentrePopup popup)
    {
        // Needed although Click lays out as well: the centre is worked out as its argument, before
        // Click begins.
        UILayout.Run();
        Click(Centre(popup.button!.targetGraphic!));
    }

    [Theory]
    [InlineData(UnlockKind.Gems, "宝石矿 ")]
    [InlineData(UnlockKind.Elevator, "电梯  ")]
    [InlineData(UnlockKind.Portal, "PORTAL")]
    public void AnUnlockPopupReadsItsPitAndDepthGrowsInAndItsButtonClosesIt(UnlockKind kind, string caption)
    {
        using var w = NoAdverts();
        var player = Ready(w);
        // The player is not frozen, so the window opens in this call with no time stepped.
        UnlockedItemPopup.Show(kind, 2, 50);
        var popup = Open<UnlockedItemPopup>(player)!;
        Assert.Equal(("洞 #2 ", "深度50"), (popup.title!.text, popup.subtile!.text));
        Assert.Equal(caption, popup.window!.Find("Caption")!.gameObject.GetComponent<Text>()!.text);
        Assert.True(player.frozen);
        // The window exists at scale 0 until the first step.
        Assert.Equal(0f, popup.window.localScale.X);

        w.StepSeconds(CentrePopup.scaleTime + 0.05f);
        Assert.Equal(1.2f * MainUI.designerScale, popup.window.localScale.X, 4);

        ClickButton(popup);
        // Control comes back at once; the window shrinks away and is gone after its 0.3 s.
        Assert.False(player.frozen);
        Assert.True(popup.closed);
        // Marked closed but still on the canvas; it disappears only after scaleTimeLong.
        Assert.NotNull(Open<UnlockedItemPopup>(player));
        w.StepSeconds(CentrePopup.scaleTimeLong + 0.05f);
        Assert.Null(Open<UnlockedItemPopup>(player));
    }

    /// <summary>
    /// A level-up popup (built when the game starts) and an unlock popup are kept when they close: the
    /// next one of each is the same window, grown in from nothing again, reading its new values, and
    /// its button closes it again.
    /// </summary>
    [Fact]
    public void LevelUpAndUnlockPopupsAreKeptAndOpenAgainAsNew()
    {
        using var w = NoAdverts();
        var player = Ready(w);
        var ui = player.playerUI!;
        LevelUpPopup? first = null;
        UnlockedItemPopup? unlock = null;
        // Round 0 stores each window through ??= and round 1 must meet the same ones with new
        // values: level 2 with 20 to 23, then level 3 with 21 to 24.
        for (int round = 0; round < 2; round++)
        {
            ui.LevelUp(2 + round, 20 + round, 23 + round);
            w.StepSeconds(PlayerUI.windowDisplayTime + 0.1f);
            var levelUp = Open<LevelUpPopup>(player)!;
            first ??= levelUp;
            Assert.Same(first, levelUp);
            // In round 1 these show that the state left by the first closing was undone; without
            // that the button could not close the window again.
            Assert.False(levelUp.closed);
            Assert.True(levelUp.button!.interactable);
            Assert.Equal(("等级" + (2 + round), (20 + round).ToString(), (23 + round).ToString()),
                (levelUp.levelNo!.text, levelUp.oldCapacity!.text, levelUp.newCapacity!.text));
            Assert.True(player.frozen);
            w.StepSeconds(CentrePopup.scaleTime + 0.05f);
            Assert.Equal(1.2f * MainUI.designerScale, levelUp.window!.localScale.X, 4);
            ClickButton(levelUp);
            Assert.False(player.frozen);
            w.StepSeconds(CentrePopup.scaleTimeLong + 0.05f);
            Assert.Null(Open<CentrePopup>(player));

            UnlockedItemPopup.Show(UnlockKind.Gems, 1 + round, 10 + round);
            var shown = Open<UnlockedItemPopup>(player)!;
            unlock ??= shown;
            Assert.Same(unlock, shown);
            Assert.Equal(0f, shown.window!.localScale.X);
            Assert.Equal(("洞 #" + (1 + round) + " ", "深度" + (10 + round)), (shown.title!.text, shown.subtile!.text));
            w.StepSeconds(CentrePopup.scaleTime + 0.05f);
            ClickButton(shown);
            w.StepSeconds(CentrePopup.scaleTimeLong + 0.05f);
            Assert.Null(Open<CentrePopup>(player));
        }
    }

    [Fact]
    public void QueuedPopupsOpenOneAfterAnotherAsEachClosesAndTheLevelBadgeReturnsAfterTheLast()
    {
        using var w = NoAdverts();
        var player = Ready(w);
        var ui = player.playerUI!;
        // Frozen beforehand, so that both popups have to wait in the queue.
        player.Freeze();
        UnlockedItemPopup.Show(UnlockKind.Gems, 1, 10);
        ui.LevelUp(2, 20, 23);
        // The level-up joins the queue only after its delay, so the unlock popup, shown without
        // one, stands ahead of it.
        w.StepSeconds(PlayerUI.windowDisplayTime + 0.1f);
        Assert.Null(Open<CentrePopup>(player));
        Assert.Equal(2, player.popupQueue.Count);

        player.Defrost();
        var unlock = Open<UnlockedItemPopup>(player)!;
        // Defrost opened the first popup, which froze the player again for itself.
        Assert.True(player.frozen);
        w.StepSeconds(0.3f);
        ClickButton(unlock);
        // Long enough for the first window to shrink away in 0.3 s and the next to open.
        w.StepSeconds(0.4f);
        var levelUp = Open<LevelUpPopup>(player)!;
        Assert.Equal(("等级2", "20", "23"), (levelUp.levelNo!.text, levelUp.oldCapacity!.text, levelUp.newCapacity!.text));
        Assert.True(player.frozen);
        // The badge stays hidden between the popups and returns only when the queue is empty.
        Assert.False(ui.progress!.activeSelf);

        ClickButton(levelUp);
        w.StepSeconds(0.4f);
        Assert.Null(Open<CentrePopup>(player));
        Assert.Empty(player.popupQueue);
        Assert.False(player.frozen);
        Assert.True(ui.progress.activeSelf);
        Assert.Equal(1f, ui.progress.transform.localScale.X, 3);
    }

    [Fact]
    public void APopupTakesPressesOnlyOnItsWindowAndThePadSteersAroundItWhileItShrinksAway()
    {
        using var w = NoAdverts();
        var player = Ready(w);
        var pad = player.inputPad!;
        UnlockedItemPopup.Show(UnlockKind.Elevator, 1, 100);
        var popup = Open<UnlockedItemPopup>(player)!;
        w.StepSeconds(0.3f);
        UILayout.Run();
        var es = EventSystem.current;
        var panel = popup.window!.Find("Panel")!.gameObject.GetComponent<Image>()!;
        Assert.True(es.RaycastAt(Centre(panel))!.transform.IsChildOf(popup.transform));
        // Mid-width at 15% of the height, clear of the window in the centre.
        var below = new Vector2(Screen.width * 0.5f, Screen.height * 0.15f);
        // Hitting nothing at all also counts as not hitting the popup.
        Assert.False(es.RaycastAt(below)?.transform.IsChildOf(popup.transform) ?? false);

        ClickButton(popup);
        // Still on screen, shrinking: beside it the pad has the finger again, on it the window does.
        UILayout.Run();
        Assert.Same(pad.gameObject, es.RaycastAt(below));
        es.PointerDown(0, below);
        // A 40-pixel drag beside the window has to register as steering within two frames.
        es.PointerMove(0, below + new Vector2(0, 40));
        w.Step(2);
        Assert.True(player.touch);
        es.PointerUp(0, below + new Vector2(0, 40));
        // The window is still there, so the steering above happened during the shrinking and not
        // after it.
        Assert.NotNull(Open<UnlockedItemPopup>(player));
    }

    [Fact]
    public void ASecondPressOnAClosingPopupGivesBackNoSecondFreeze()
    {
        using var w = NoAdverts();
        var player = Ready(w);
        UnlockedItemPopup.Show(UnlockKind.Gems, 1, 10);
        var popup = Open<UnlockedItemPopup>(player)!;
        w.StepSeconds(0.3f);
        // The warning counter is compared with its earlier value, so warnings from setting up do
        // not matter.
        int warnings = Debug.warningCount;
        // Closed twice with no frame between: the second call must neither release the player
        // again nor log a warning.
        popup.Close();
        popup.Close();
        Assert.False(player.frozen);
        Assert.Equal(warnings, Debug.warningCount);
    }
}
