namespace Delve.Game.Tests.Look;

/// <summary>A figure standing high on the screen still shows its whole speech bubble under the HUD's top band.</summary>
public class SpeechBubbleTopTests
{
    /// <summary>The player walks towards the camera, so the stall's vendor stands ever higher on the screen.</summary>
    [Theory]
    [InlineData(-4f, false)]
    [InlineData(-28f, true)]
    [InlineData(-32f, true)]
    public void TheStallVendorsBubbleComesDownUnderTheTopBand(float playerZ, bool nearTop)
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
            player.transform.position = new Vector3(centre.X + 0.5f, centre.Y, centre.Z + playerZ);
            for (int i = 0; i < 300; i++) w.scene.RunFrame(Time.fixedDeltaTime);
            var speaker = tile.vendor!.speechBubble!;
            speaker.Say("你没有矿石！");
            for (int i = 0; i < 30; i++) w.scene.RunFrame(Time.fixedDeltaTime);
            UILayout.Run();
            var back = speaker.bubble!.gameObject.GetComponent<Image>()!;
            var cam = w.core.mainCamera!;
            // The bubble's canvas over the vendor's head, where the bubble rests.
            float figure = cam.WorldToScreenPoint(speaker.bubble.parent!.position).Y;
            float top = MathF.Max(back.corner1.Y, back.corner2.Y), bottom = MathF.Min(back.corner0.Y, back.corner3.Y);
            float ceiling = height - 100f * MathF.Min(1f, MainUI.designerScale);
            Assert.True(back.drawn);
            Assert.True(top <= ceiling + 1f, $"the bubble's top at y {top:F0} reaches into the top band above {ceiling:F0}");
            if (nearTop) Assert.True(figure > ceiling - (top - bottom), $"the vendor at y {figure:F0} does not stand high enough to test the drop");
            // With room above, the bubble rests where its canvas stands, over the vendor's head.
            else Assert.InRange((top + bottom) * 0.5f, figure - 3f, figure + 3f);
        }
        finally { Screen.SetSize(540, 1200); }
    }
}
