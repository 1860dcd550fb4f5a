/*
 * Follows one finger through the pad: press, drag, release and loss of focus. Pointer events enter
 * through the driver or the event system, and the tests read the result from the pad's UI objects,
 * its finger count and the player's touch flag. Positions are checked right after the event, while
 * fades need world time to pass first.
 */
namespace Delve.Game.Tests.Units;

/// <summary>The pad's look under the finger: where it appears, the stick's clamp and the fades.</summary>
public class PadTests
{
    [Fact]
    public void ThePadAppearsUnderTheFingerAndTheStickStopsAtItsRim()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var driver = new PadDriver(w);
        var pad = driver.player.inputPad!;
        var at = new Vector2(150, 400);
        driver.Press(at);
        Assert.True(pad.pad!.activeSelf);
        // The joystick's position is relative to the pad's centre, so the screen point has to be
        // shifted by it.
        Assert.Equal(at - pad.center, pad.joystick!.anchoredPosition);
        Assert.Equal(Vector2.Zero, pad.stick!.anchoredPosition);

        // The first 12 px go into passing the drag threshold, and the stick counts from there: 30
        // - 12 = 18 px, divided by the designer scale.
        driver.MoveTo(at + new Vector2(12, 0));
        driver.MoveTo(at + new Vector2(30, 0));
        // Inside the rim the stick follows the finger (in the pad's own units).
        Assert.Equal(18f / MainUI.designerScale, pad.stick.anchoredPosition.X, 0.01f);
        // Far outside the rim on the diagonal: the length is cut to the radius while X / Y stays
        // 1, so clamping keeps the direction.
        driver.MoveTo(at + new Vector2(12 + 600, 600));
        Assert.Equal(pad.radius, pad.stick.anchoredPosition.Length(), 0.01f);
        Assert.Equal(1f, pad.stick.anchoredPosition.X / pad.stick.anchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void ThePadFadesInAndOutOverAFifthOfASecond()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var driver = new PadDriver(w);
        var pad = driver.player.inputPad!;
        driver.Press(PadDriver.Centre);
        // A press activates the pad at once but fully transparent; the 0.25 s step then outlasts
        // the fade.
        Assert.Equal(0f, pad.iPad!.color.a, 0.001f);
        w.StepSeconds(0.25f);
        Assert.Equal(pad.padColor.a, pad.iPad.color.a, 0.001f);
        Assert.Equal(pad.stickColor.a, pad.iStick!.color.a, 0.001f);

        driver.Release();
        // The pad must stay active after the release, or the fade-out could not be seen; it is
        // switched off only when the fade is over.
        Assert.True(pad.pad!.activeSelf);
        w.StepSeconds(0.25f);
        Assert.False(pad.pad.activeSelf);
        Assert.Equal(0, pad.fingers);
    }

    [Fact]
    public void LosingFocusLiftsTheFingerAndStopsTheDigger()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var driver = PadDriver.OnTestFloor(w);
        driver.Drag(new Vector2(1, 0));
        driver.Steps(3);
        Assert.True(driver.player.touch);
        // No pointer-up is sent, so the loss of focus alone has to end the touch.
        EventSystem.current.ApplicationFocus(false);
        Assert.False(driver.player.touch);
        Assert.Equal(0, driver.player.inputPad!.fingers);
        var x = driver.player.transform.position.X;
        driver.Steps(5);
        Assert.Equal(x, driver.player.transform.position.X, 0.001f);
    }
}
