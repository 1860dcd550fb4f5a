namespace Delve.Game.Tests.Travel;

public class LadderEntryTests
{
    private const float Floor = -1.8f;

    // Facing and steering as compass points in the wall's frame: +z into the wall, −z toward the pit.
    private static Vector3 Dir(string d) => d switch
    {
        "wall" => Vector3.UnitZ,
        "pit" => -Vector3.UnitZ,
        "side" => Vector3.UnitX,
        "up-left" => Vector3.Normalize(new Vector3(-1, 0, 1.2f)),
        "pit-left" => Vector3.Normalize(new Vector3(-0.77f, 0, -0.64f)),
        "pit-steep" => Vector3.Normalize(new Vector3(-0.3f, 0, -1f)),
        _ => Vector3.Zero,
    };

    [Theory]
    [InlineData("pit", "pit", false)]
    [InlineData("side", "none", false)]
    [InlineData("side", "up-left", false)]
    [InlineData("pit", "wall", true)]
    [InlineData("wall", "none", true)]
    public void AWorkerAtTheFootGetsOnOnlyFacingOrSteeringUpTheLadder(string facing, string steering, bool climbs)
    {
        using var kit = new TravelKit(Floor);
        var ladder = TravelKit.Ladder(Floor);
        var foot = ladder.bottomDetector!.position;
        var worker = TravelKit.Unit<Rider>(new Vector3(foot.X, Floor, foot.Z - 0.2f), Dir(facing));
        worker.touch = true;
        worker.direction = Dir(steering);
        kit.Run(0.5f);
        Assert.Equal(climbs ? 1 : 0, worker.ladder);
        if (!climbs) Assert.Equal(new Vector3(foot.X, Floor, foot.Z - 0.2f), worker.position);
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("up-left", true)]
    public void ThePlayerFacingSidewaysAtTheFootIsTakenUpOnlyWhenSteeringUpTheScreen(string steering, bool climbs)
    {
        using var kit = new TravelKit(Floor);
        var ladder = TravelKit.Ladder(Floor);
        var foot = ladder.bottomDetector!.position;
        var player = TravelKit.Unit<PlayerController>(new Vector3(foot.X, Floor, foot.Z - 0.2f), Vector3.UnitX);
        player.touch = true;
        player.direction = Dir(steering);
        kit.Run(0.5f);
        Assert.Equal(climbs ? 1 : 0, player.ladder);
    }

    /// <summary>
    /// At the top only steering into the shaft climbs down: a digger that has just climbed out (facing
    /// away from the pit) and heads along the rim, towards the stall or away stays on the ground.
    /// </summary>
    [Theory]
    [InlineData("wall", "pit", -1)]
    [InlineData("wall", "pit-steep", -1)]
    [InlineData("wall", "pit-left", 0)]
    [InlineData("wall", "side", 0)]
    [InlineData("wall", "wall", 0)]
    [InlineData("pit", "side", 0)]
    [InlineData("pit", "none", -1)]
    [InlineData("wall", "none", 0)]
    public void AtTheTopOnlySteeringIntoTheShaftClimbsDown(string facing, string steering, int ladder)
    {
        using var kit = new TravelKit(Floor);
        var l = TravelKit.Ladder(Floor);
        var top = l.topDetector!.position;
        var unit = TravelKit.Unit<Rider>(new Vector3(top.X, 0, top.Z), Dir(facing));
        unit.touch = true;
        unit.direction = Dir(steering);
        kit.Run(0.1f);
        Assert.Equal(ladder, unit.ladder);
    }

    /// <summary>The player heading from the top towards the stall (down-left on the screen) is not pulled back into the pit.</summary>
    [Theory]
    [InlineData("pit-left", 0)]
    [InlineData("pit", -1)]
    public void ThePlayerAtTheTopHeadingForTheStallStaysUp(string steering, int ladder)
    {
        using var kit = new TravelKit(Floor);
        var l = TravelKit.Ladder(Floor);
        var top = l.topDetector!.position;
        var player = TravelKit.Unit<PlayerController>(new Vector3(top.X, 0, top.Z), Vector3.UnitZ);
        player.touch = true;
        player.direction = Dir(steering);
        kit.Run(0.1f);
        Assert.Equal(ladder, player.ladder);
    }

    /// <summary>Beside the foot, facing the wall, steering along it: the digger walks on past the ladder instead of being taken up.</summary>
    [Theory]
    [InlineData(0.55f, 1f)]
    [InlineData(0.55f, -1f)]
    [InlineData(-0.55f, 1f)]
    public void BesideTheFootSteeringAlongTheWallDoesNotGetOn(float beside, float along)
    {
        using var kit = new TravelKit(Floor);
        var l = TravelKit.Ladder(Floor);
        var foot = l.bottomDetector!.position;
        var unit = TravelKit.Unit<Rider>(new Vector3(foot.X + beside, Floor, foot.Z - 0.1f), Vector3.UnitZ);
        unit.touch = true;
        unit.direction = new Vector3(along, 0, 0);
        kit.Run(0.5f);
        Assert.Equal(0, unit.ladder);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWorkerClimbsTheWholeLadderAndStepsOffBehindTheTopWithItsBodyAsBefore(bool kinematic)
    {
        using var kit = new TravelKit(Floor);
        var ladder = TravelKit.Ladder(Floor);
        var foot = ladder.bottomDetector!.position;
        var worker = TravelKit.Unit<Rider>(new Vector3(foot.X + 0.15f, Floor, foot.Z - 0.3f), Vector3.UnitZ, kinematic);
        worker.touch = true;
        Assert.Equal(0f, ladder.floorLevel, 3);

        Assert.True(kit.RunUntil(() => worker.climb, 1f) >= 0);
        // The engage took it onto the rungs, facing the wall, body kinematic and collider off.
        Assert.Equal(foot.X, worker.position.X, 3);
        Assert.Equal(foot.Z, worker.position.Z, 3);
        // A dynamic body rests a hair into the floor; the end points carry that offset.
        Assert.Equal(0f, worker.climbPointUp, 0.01f);
        Assert.Equal(Floor, worker.climbPointDown, 0.01f);
        Assert.True(worker.animator!.GetBool("ClimbUp"));
        Assert.Equal(UnitController.climbAnimSpeed, worker.animator.speed);
        Assert.False(worker.GetComponent<CapsuleCollider>()!.enabled);
        Assert.True(worker.GetComponent<Rigidbody>()!.isKinematic);

        // 1.8 up at 2 a second, then 0.2 s to step off.
        float t = kit.RunUntil(() => worker.ladder == 0, 2f);
        Assert.Equal(1.1f, t, 1);
        Assert.Equal(0f, worker.position.Y, 3);
        Assert.Equal(foot.Z + ladder.exitDistance, worker.position.Z, 2);
        Assert.False(worker.animator.GetBool("ClimbUp"));
        Assert.Equal(UnitController.normalAnimSpeed, worker.animator.speed);
        Assert.True(worker.GetComponent<CapsuleCollider>()!.enabled);
        Assert.Equal(kinematic, worker.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(worker.isDigging);
    }

    [Fact]
    public void PullingAwayMidClimbTurnsBackDownAndTheUnitIsNotTakenStraightUpAgain()
    {
        using var kit = new TravelKit(Floor);
        var ladder = TravelKit.Ladder(Floor);
        var foot = ladder.bottomDetector!.position;
        var worker = TravelKit.Unit<Rider>(new Vector3(foot.X, Floor, foot.Z - 0.2f), Vector3.UnitZ);
        worker.touch = true;
        worker.direction = Vector3.UnitZ;
        kit.RunUntil(() => worker.position.Y > Floor + 0.6f, 2f);
        Assert.Equal(1, worker.ladder);

        worker.direction = -Vector3.UnitZ;
        kit.Run(0.1f);
        Assert.Equal(-1, worker.ladder);
        Assert.True(kit.RunUntil(() => worker.ladder == 0, 2f) >= 0);
        Assert.Equal(Floor, worker.position.Y, 2);
        Assert.True(worker.isDigging);
        // Still inside the foot trigger, still facing the wall, but steering away: it stays down.
        kit.Run(0.5f);
        Assert.Equal(0, worker.ladder);
    }

    [Fact]
    public void ALadderWhoseTopIsNotAboveTheFloorIsNeverClimbed()
    {
        using var kit = new TravelKit(0f);
        var ladder = TravelKit.Ladder(0f);
        var foot = ladder.bottomDetector!.position;
        var worker = TravelKit.Unit<Rider>(new Vector3(foot.X, 0, foot.Z - 0.2f), Vector3.UnitZ);
        worker.touch = true;
        kit.Run(0.5f);
        Assert.Equal(0, worker.ladder);
        Assert.True(worker.GetComponent<CapsuleCollider>()!.enabled);
    }
}
