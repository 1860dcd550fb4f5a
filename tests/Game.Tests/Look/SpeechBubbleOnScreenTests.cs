namespace Delve.Game.Tests.Look;

/// <summary>A figure standing at a side of the screen still shows its whole speech bubble.</summary>
public class SpeechBubbleOnScreenTests
{
    [Fact]
    public void TheStallVendorsBubbleSlidesInsideThePortraitWindow()
    {
        const int width = 540, height = 1200;
        Scene.Reset();
        Screen.SetSize(width, height);
        try
        {
            using var w = new WorldFixture();
            var tile = w.level.player!.currentTile!;
            var player = w.level.player!;
            var centre = tile.transform.position;
            // Behind the pit on the left: the stall's vendor stands at the window's left side.
            player.transform.position = new Vector3(centre.X - 1.0f, centre.Y, centre.Z + 4.5f);
            for (int i = 0; i < 300; i++) w.scene.RunFrame(Time.fixedDeltaTime);
            var speaker = tile.vendor!.speechBubble!;
            speaker.Say("Bring me more nuggets, friend!");
            for (int i = 0; i < 30; i++) w.scene.RunFrame(Time.fixedDeltaTime);
            UILayout.Run();
            var back = speaker.bubble!.gameObject.GetComponent<Image>()!;
            var cam = w.core.mainCamera!;
            // Where the bubble rests, over the vendor's head.
            float figure = cam.WorldToScreenPoint(speaker.bubble.parent!.position).X;
            float halfWidth = (back.corner3.X - back.corner0.X) * 0.5f;
            Assert.True(figure < halfWidth && figure > -halfWidth, $"the bubble rests at x {figure:F0}, not cut at the side by {halfWidth * 2:F0} of width");
            Assert.True(back.drawn);
            Assert.InRange(MathF.Min(back.corner0.X, back.corner1.X), 0f, width);
            Assert.InRange(MathF.Max(back.corner2.X, back.corner3.X), 0f, width);
        }
        finally { Screen.SetSize(540, 1200); }
    }
}
