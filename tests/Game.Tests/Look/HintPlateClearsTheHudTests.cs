namespace Delve.Game.Tests.Look;

/// <summary>The first hint's plate never covers the counters and the pit bar at the top of the window.</summary>
public class HintPlateClearsTheHudTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 1200)]
    public void TheHintOverADiggerOnTheFarRowStaysUnderTheCounters(int width, int height)
    {
        Scene.Reset();
        Screen.SetSize(width, height);
        try
        {
            using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
            var p = w.level.player!;
            var centre = p.currentTile!.transform.position;
            // The far row, behind the pit: high on a landscape screen.
            p.transform.position = new Vector3(centre.X + 1.6f, centre.Y, centre.Z + 4.55f);
            w.StepSeconds(PlayerController.digHintDelay + GuideHint.popTime + 0.3f);
            var hint = p.guideHint!;
            Assert.True(hint.gameObject.activeSelf);
            UILayout.Run();
            var plate = hint.gameObject.GetComponentInChildren<Image>()!;
            float top = MathF.Max(plate.corner1.Y, plate.corner2.Y);
            Assert.True(top <= height - hint.clearTop * MainUI.designerScale + 2f, $"plate top at {top:F0} of {height}");
            // Still over the digger, above its feet on screen.
            var feet = w.core.mainCamera!.WorldToScreenPoint(p.transform.position);
            Assert.True(plate.corner0.Y > feet.Y, "the plate came down below the digger's feet");
        }
        finally { Screen.SetSize(540, 1200); }
    }
}
