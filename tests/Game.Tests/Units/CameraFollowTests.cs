/*
 * Pins down how the camera follows the player, from the offset the player asks for to the position
 * the camera ends up in. The player picks an offset from its depth and freeze state, the follower
 * eases towards it and can lengthen it for a zoom, and a separate shake moves the camera locally.
 * Tests that measure easing or framing first run hundreds of steps, so that the rig has settled
 * before anything is read.
 */
namespace Delve.Game.Tests.Units;

/// <summary>The camera rig on the player: offset settling, the depth blend, zoom and the shake.</summary>
public class CameraFollowTests
{
    [Fact]
    public void ANewOffsetIsNinetyPercentReachedAfterTwentyTwoSteps()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = new PadDriver(w);
        pad.Place(PadDriver.FloorCentre);
        var p = pad.player;
        var cam = p.camFollower!;
        // Lets the offset settle first; otherwise the progress measured below would include the
        // rest of an earlier approach.
        pad.Steps(400);
        var from = cam.originalOffset;
        var to = from + new Vector3(0, 3, -2);
        // Surface and pit get the same value, so the depth blend yields this target wherever the
        // player stands.
        p.followOffsetSurface = to;
        p.followOffsetPit = to;
        // The two bounds fit an offset that closes a tenth of the remaining gap per step: 1 -
        // 0.9^21 is about 0.891, and 1 - 0.9^22 about 0.902. A changed rate or a skipped step
        // falls outside them.
        pad.Steps(21);
        float reached = (cam.originalOffset - from).Length() / (to - from).Length();
        Assert.True(reached < 0.9f, $"{reached} after 21");
        pad.Steps(1);
        reached = (cam.originalOffset - from).Length() / (to - from).Length();
        Assert.InRange(reached, 0.9f, 0.91f);
    }

    [Fact]
    public void TheOffsetBlendsFromSurfaceToPitWithDepthAndIsThePitOneWhenFrozen()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var p = w.level.player!;
        var tile = p.currentTile!;
        tile.depth = -3f;
        // Half way down a tile of depth -3 (-1.5 / -3 = 0.5) gives the even mix of both offsets.
        // The -5 further down lies below the tile's depth and must clamp to the pit offset, not
        // overshoot it.
        p.transform.position = new Vector3(0, -1.5f, 0);
        var half = (p.followOffsetSurface + p.followOffsetPit) * 0.5f;
        Assert.True(Vector3.Distance(half, p.CameraOffset()) < 1e-4f);
        p.transform.position = new Vector3(0, -5f, 0);
        Assert.Equal(p.followOffsetPit, p.CameraOffset());
        p.transform.position = Vector3.Zero;
        Assert.Equal(p.followOffsetSurface, p.CameraOffset());
        // The player is still at height 0, where the surface offset was just returned, so only the
        // freeze can explain the pit offset.
        p.Freeze();
        Assert.Equal(p.followOffsetPit, p.CameraOffset());
    }

    [Fact]
    public void AZoomLengthensTheOffsetAndResetGivesTheBaseOffsetBackExactly()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var cam = w.level.player!.camFollower!;
        var baseOffset = cam.originalOffset;
        cam.Zoom(5);
        Assert.Equal(baseOffset.Length() + 5, cam.offset.Length(), 0.001f);
        // A dot product of unit vectors this close to 1 means that the zoom changed the length and
        // kept the direction.
        Assert.True(Vector3.Dot(Vector3.Normalize(cam.offset), Vector3.Normalize(baseOffset)) > 0.9999f);
        cam.ResetZoom();
        // Compared without a tolerance: the base offset must come back as it was, with no rounding
        // left over from the zoom.
        Assert.Equal(baseOffset, cam.offset);
    }

    [Fact]
    public void TheRigFramesTheDiggerFromBehindAndAboveAndFollowsIt()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = PadDriver.OnTestFloor(w);
        pad.Steps(300);
        var camera = Camera.main!;
        var toDigger = pad.player.pivot!.position - camera.transform.position;
        // The camera stands on the −z side, above, and looks at the digger.
        Assert.True(camera.transform.position.Z < pad.player.transform.position.Z);
        Assert.True(camera.transform.position.Y > 4f);
        // A cosine above 0.99 keeps the digger within about 8 degrees of the view axis.
        Assert.True(Vector3.Dot(Vector3.Normalize(toDigger), camera.transform.forward) > 0.99f);
        var screen = camera.WorldToScreenPoint(pad.player.transform.position);
        Assert.InRange(screen.X, 0, Screen.width);
        Assert.InRange(screen.Y, 0, Screen.height);
    }

    [Fact]
    public void TheShakeJittersTheCameraForATenthOfASecondThenPutsItBack()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var shake = w.core.camShake!;
        var cam = w.core.mainCamera!.transform;
        // The local position leaves out movement of the parent, so only the shake itself can
        // change it.
        var rest = cam.localPosition;
        shake.StartShake();
        w.Step(3);
        Assert.NotEqual(rest, cam.localPosition);
        Assert.True((cam.localPosition - rest).Length() < 0.1f);
        w.StepSeconds(0.15f);
        // Exact equality again, because a small remainder would add up over repeated shakes.
        Assert.Equal(rest, cam.localPosition);
    }
}
