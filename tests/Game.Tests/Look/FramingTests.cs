namespace Delve.Game.Tests.Look;

/// <summary>
/// How much of the screen the camera wastes on the dark cut face under the pit when the digger stands
/// on the pit floor: the share of the screen height below the near rim's edge at the dig floor.
/// </summary>
public class FramingTests
{
    [Theory]
    [InlineData(540, 1200, 0f, 0.15f)]
    [InlineData(1080, 2400, 0f, 0.15f)]
    [InlineData(1280, 720, 0f, 0.15f)]
    [InlineData(540, 1200, -2f, 0.2f)]
    [InlineData(1280, 720, -2f, 0.2f)]
    public void TheCutFaceUnderThePitTakesLittleOfTheScreen(int width, int height, float across, float most)
    {
        Scene.Reset();
        Screen.SetSize(width, height);
        try
        {
            using var w = new WorldFixture();
            var tile = w.level.player!.currentTile!;
            w.level.SetMineDepth(10);
            w.Step(5);
            var centre = tile.transform.position;
            var player = w.level.player!;
            player.transform.position = new Vector3(centre.X, tile.pitFloor, centre.Z + across);
            player.transform.rotation = Quaternion.Identity;
            for (int i = 0; i < 400; i++) w.scene.RunFrame(Time.fixedDeltaTime);
            var cam = w.core.mainCamera!;
            var rim = new Vector3(centre.X, tile.pitFloor, centre.Z + tile.pitProfile.backBorder);
            float share = cam.WorldToScreenPoint(rim).Y / height;
            Assert.True(share <= most, $"cut face takes {share:P0} of {width}x{height} with the digger {across} m across");
            // The digger stays well inside the picture.
            var seen = cam.WorldToScreenPoint(player.transform.position);
            Assert.InRange(seen.Y / height, 0.15f, 0.8f);
        }
        finally { Screen.SetSize(540, 1200); }
    }
}
