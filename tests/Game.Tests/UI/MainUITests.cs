/*
 * Checks the display on its own in a bare scene: layout scaling, counters, conversion from world
 * to canvas, the progress bar and the texts of sold balls. HudFixture.Bare resets the scene and
 * has already run one frame when it returns, so the layout is in place before the first assertion.
 * Tests then call the display directly and let HudFixture.Run pass time in frames of 1/60 s. A
 * change of screen size needs one such frame before the layout follows it.
 */
namespace Delve.Game.Tests.UI;

public class MainUITests
{
    [Theory]
    [InlineData(1080, 2400, 1f)]
    [InlineData(720, 1280, 0.5333333f)]
    [InlineData(1440, 3200, 1.3333333f)]
    [InlineData(540, 1200, 0.5f)]
    // Landscape windows follow their shorter side: 720 / 1350, not 720 / 2400.
    [InlineData(1280, 720, 0.5333333f)]
    [InlineData(1920, 1080, 0.8f)]
    public void DesignerScaleFitsBothSidesAndOnlySmallScreensShrinkTheLayout(int w, int h, float expected)
    {
        var ui = HudFixture.Bare(w, h);
        Assert.Equal(expected, MainUI.designerScale, 4);
        var coin = ui.resizables[0];
        // The layout shrinks but does not grow: at 1440 × 3200 the scale is 1.3333 and k is cut to
        // 1, so the coin stays at (28, -112); at 540 × 1200 k is 0.5 and it sits at (14, -56).
        float k = MathF.Min(1f, MainUI.designerScale);
        Assert.Equal(28 * k, coin.anchoredPosition.X, 3);
        Assert.Equal(-112 * k, coin.anchoredPosition.Y, 3);
        Assert.Equal(k, coin.localScale.X, 4);
        // Resized once at start: later frames leave the layout alone.
        HudFixture.Run(0.5f);
        Assert.Equal(k, coin.localScale.X, 4);
    }

    [Fact]
    public void AResizedWindowGetsTheLayoutShrunkFromItsDesignValuesAndNewFlightTargets()
    {
        var ui = HudFixture.Bare(540, 1200);
        var coin = ui.resizables[0];
        var before = ui.coinPosition;
        Screen.SetSize(1080, 2400);
        HudFixture.Run(HudFixture.FrameTime);
        // Growing back from half size must give the exact design values, which holds only if each
        // resize starts from those and not from the layout as it stands.
        Assert.Equal(new Vector2(28, -112), coin.anchoredPosition);
        Assert.Equal(1f, coin.localScale.X, 4);
        Assert.Equal(new Vector2(-7.19f, -170f), ui.progressBarPos);
        Assert.NotEqual(before, ui.coinPosition);
        Screen.SetSize(540, 1200);
        HudFixture.Run(HudFixture.FrameTime);
        Assert.Equal(0.5f, coin.localScale.X, 4);
        // The same size gives the same flight target again, so repeated resizing does not drift.
        Assert.Equal(before, ui.coinPosition);
    }

    [Fact]
    public void EqualValuesShowAtOnceAndACountUpEndsOnTheNewValueAfterOneSecond()
    {
        var ui = HudFixture.Bare(1080, 2400);
        // Equal old and new values take the immediate path: the text is read with no frame in
        // between.
        ui.UpdateCoins(500, 500);
        Assert.Equal("500", ui.coins!.text);

        ui.UpdateCoins(0, 20000);
        var seen = new List<string>();
        // 59 frames are 0.983 s, just short of the end of the count; the two frames after the loop
        // bring it to 61/60 s.
        for (int i = 0; i < 59; i++)
        {
            HudFixture.Run(HudFixture.FrameTime);
            seen.Add(ui.coins.text);
        }
        Assert.NotEqual("20.0k", seen[^1]);
        Assert.Contains(seen, s => s.EndsWith('k') && s != "20.0k");
        HudFixture.Run(2 * HudFixture.FrameTime);
        Assert.Equal("20.0k", ui.coins.text);
    }

    [Fact]
    public void AnImmediateSetDuringACountUpIsNotOverwrittenByIt()
    {
        var ui = HudFixture.Bare(1080, 2400);
        ui.UpdateGems(0, 100);
        HudFixture.Run(0.3f);
        ui.UpdateGems(7, 7);
        // The count had 0.7 s left when 7 was set, so this full second runs past its end and would
        // reveal a late write.
        HudFixture.Run(1f);
        Assert.Equal("7", ui.gems!.text);
    }

    [Fact]
    public void ChangingBalancesShowOnTheCountersWithoutAllocating()
    {
        // A sleeping worker's gem and a sale's coins change the counters all through play (the "k"
        // texts are made a hundred tenths at a time, the first time a balance reaches them).
        var ui = HudFixture.Bare(1080, 2400);
        ui.UpdateGems(0, 0);
        ui.UpdateCoins(10000, 10000);
        HudFixture.Run(HudFixture.FrameTime);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Coins climb in steps of 19 from 10000 to 19500, so the texts from 10.0k to 19.5k are 96
        // tenths, fewer than the hundred made at a time.
        for (int i = 1; i <= 500; i++)
        {
            ui.UpdateGems(i, i);
            ui.UpdateCoins(10000 + 19 * i, 10000 + 19 * i);
        }
        // Read before the assertions, whose own allocations would otherwise be counted.
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(("500", "19.5k"), (ui.gems!.text, ui.coins!.text));
        Assert.Equal(0, spent);
    }

    [Fact]
    public void WorldToUIMatchesTheCameraAndCanvasScaleIsWorldUnitsPerPixel()
    {
        var ui = HudFixture.Bare(1080, 2400);
        var cam = Camera.main!;
        var p = new Vector3(1.5f, 0.5f, 2f);
        var screen = cam.WorldToScreenPoint(p);
        var onCanvas = ui.WorldToUI(p);
        // Screen points count from a corner and canvas points from the centre, hence half of 1080
        // and of 2400 is taken off: screen (540, 1200) is canvas (0, 0).
        Assert.Equal(screen.X - 540f, onCanvas.X, 1);
        Assert.Equal(screen.Y - 1200f, onCanvas.Y, 1);
        float d = Vector3.Distance(cam.transform.position, p);
        // The view is d · 2 · tan(30°) world units high at distance d, shared among 2400 pixels;
        // at d = 10 that is 11.547 / 2400, about 0.0048 units per pixel.
        Assert.Equal(d * 2f * MathF.Tan(MathF.PI / 6f) / 2400f, ui.CanvasScale(p), 6);
        // The flight canvas: one unit is one pixel at its distance.
        Assert.Equal(ui.CanvasScale(ui.canvasRt!.transform.position), ui.canvasRt.localScale.X, 6);
    }

    [Fact]
    public void TheProgressBarShowsThePitAndDropsIntoPlace()
    {
        var ui = HudFixture.Bare(1080, 2400);
        Assert.False(ui.progressBar!.activeSelf);
        ui.ResetProgressBar("洞 #1 ", Sprite.Named("gem"), 0, 10, Color.gray, Color.white, 0f);
        Assert.True(ui.progressBar.activeSelf);
        Assert.Equal(("洞 #1 ", "0/10", 0f), (ui.holeName!.text, ui.fillTxt!.text, ui.fillBar!.fillAmount));
        // The drop starts at a fifth of the resting place, (-1.438, -34), and has to end on it
        // exactly within the 0.35 s below.
        Assert.Equal(ui.progressBarPos / 5f, ui.progressBarRt!.anchoredPosition);
        HudFixture.Run(0.35f);
        Assert.Equal(new Vector2(-7.19f, -170f), ui.progressBarRt.anchoredPosition);
        ui.UpdateProgressBar(0.3f, 3, 10);
        Assert.Equal(("3/10", 0.3f), (ui.fillTxt.text, ui.fillBar.fillAmount));
        ui.DisableProgressBar();
        Assert.False(ui.progressBar.activeSelf);
    }

    [Fact]
    public void SoldBallTextsRiseTwoUnitsAndReturnToTheirPool()
    {
        var ui = HudFixture.Bare(1080, 2400);
        var at = new Vector3(1f, 0f, 2f);
        ui.BallSoldMessage(at, "+5", Color.white, 0.5f);
        var msg = ui.messageBallPool!.cache[0];
        Assert.Equal("+5", msg.value!.text);
        HudFixture.Run(0.15f);
        // Half a pixel per canvas unit on the reference screen, wherever the text stands.
        Assert.Equal(0.5f * ui.CanvasScale(msg.transform.position), msg.transform.localScale.X, 2);
        // 1.25 s in all, after which the text is switched off but keeps its last position, so the
        // rise can still be measured.
        HudFixture.Run(1.1f);
        Assert.False(msg.gameObject.activeSelf);
        Assert.Equal(at.Y + 2f, msg.transform.position.Y, 3);
        ui.BallSoldMessage(at, "+6", Color.white, 0.5f);
        // A pool size of 1 after the second message shows that the first text was used again.
        Assert.Equal(1, ui.messageBallPool.size);
    }
}
