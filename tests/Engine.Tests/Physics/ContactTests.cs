/*
 * Checks which contact callbacks colliders receive, and when. The tests build a scene with the
 * PhysicsScene helpers, hang a ContactLog or a small counting behaviour on the objects, step the
 * world and then read what was recorded. The log keeps entries in order, as kind, event and the
 * other object's name, so tests can check sequence as well as counts. Walking units, moved zones,
 * falling balls, colliders that vanish while touching, and silenced layers each get their own
 * case, and the last test measures allocation.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Physics;
using Xunit;
using static Delve.Engine.Tests.Physics.PhysicsScene;

namespace Delve.Engine.Tests.Physics;

public sealed class ContactTests
{
    /// <summary>
    /// Expects a single unbroken visit: one enter, at least minStays stays, one exit. The counts
    /// come first because IndexOf finds only the first entry, which is the right one only when
    /// there is just one.
    /// </summary>
    private static void AssertOneVisit(ContactLog log, string kind, string other, int minStays)
    {
        Assert.Equal(1, log.Count(kind + "Enter:" + other));
        Assert.Equal(1, log.Count(kind + "Exit:" + other));
        Assert.True(log.Count(kind + "Stay:" + other) >= minStays, string.Join(",", log.log));
        int enter = log.log.IndexOf(kind + "Enter:" + other), exit = log.log.IndexOf(kind + "Exit:" + other);
        Assert.True(enter < exit);
        // Every step between enter and exit is a stay.
        for (int i = enter + 1; i < exit; i++) Assert.Equal(kind + "Stay:" + other, log.log[i]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KinematicUnitWalkingThroughAStaticBlockOrZoneGetsOneEnterStaysAndOneExitOnBothSides(bool zone)
    {
        var scene = Start();
        var block = Box("block", new Vector3(0, 0.5f, 2), Vector3.One, trigger: zone);
        var blockLog = block.gameObject.AddComponent<ContactLog>();
        var unit = Unit("unit", new Vector3(0, 0, 0));
        var unitLog = unit.gameObject.AddComponent<ContactLog>();
        // The unit covers 4 m in steps of 0.04 m. The block is 1 m deep, so even a point would be
        // inside it for about 25 steps, and the capsule's width adds more; the 20 stays asked for
        // leave a margin.
        for (int i = 0; i < 100; i++)
        {
            unit.MovePosition(new Vector3(0, 0, 0.04f * (i + 1)));
            scene.Steps(1);
        }
        // A kinematic unit goes exactly where it is told, even through a solid block.
        Assert.Equal(new Vector3(0, 0, 4f), unit.position);
        string kind = zone ? "Trigger" : "Collision";
        AssertOneVisit(blockLog, kind, "unit", 20);
        AssertOneVisit(unitLog, kind, "block", 20);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ZoneMovedAfterLongQuietIsCarriedOntoASleepingNuggetAndOffAgain(bool byParent)
    {
        var scene = Start();
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var nugget = Ball("nugget", new Vector3(0, 0.1f, 0));
        var holder = new GameObject("holder");
        var zone = Box("zone", new Vector3(5, 0.5f, 0), Vector3.One, trigger: true);
        // Keeping the world pose leaves the zone at x = 5, so moving the holder shifts it just as
        // moving it directly does. In that case the zone's own local position never changes, and
        // the world has to notice the move through the parent.
        if (byParent) zone.transform.SetParent(holder.transform, true);
        var log = zone.gameObject.AddComponent<ContactLog>();
        scene.Steps(200);
        // Both sides are at rest now: the nugget sleeps and the zone has not moved, so the enter
        // below can come only from the changed transform.
        Assert.True(nugget.IsSleeping());
        Assert.Empty(log.log);
        var moved = byParent ? holder.transform : zone.transform;
        // Brings the zone from x = 5 to x = 0, right over the nugget; the next move takes it 4 m
        // away along z.
        moved.position += new Vector3(-5, 0, 0);
        scene.Steps(3);
        Assert.Equal(1, log.Count("TriggerEnter:nugget"));
        moved.position += new Vector3(0, 0, 4);
        scene.Steps(3);
        Assert.Equal(1, log.Count("TriggerExit:nugget"));
    }

    [Fact]
    public void TriggerSphereCarriedByAUnitPicksUpDynamicNuggetsAndTellsTheUnitToo()
    {
        var scene = Start();
        Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var unit = Unit("unit", Vector3.Zero);
        var unitLog = unit.gameObject.AddComponent<ContactLog>();
        var pick = new GameObject("pickup");
        // The pickup has a collider but no body of its own, so it rides on the unit's, and the
        // unit's behaviours hear its contacts too.
        pick.transform.SetParent(unit.transform, false);
        pick.transform.localPosition = new Vector3(0, 1f, 0);
        var sphere = pick.AddComponent<SphereCollider>();
        sphere.radius = 0.95f;
        sphere.isTrigger = true;
        var pickLog = pick.AddComponent<ContactLog>();
        var nugget = Ball("nugget", new Vector3(0, 0.1f, 3f));
        // The unit walks through nuggets; only its pickup sphere meets them.
        unit.gameObject.layer = 1;
        pick.layer = 2;
        nugget.gameObject.layer = 3;
        // Silences the unit's capsule against the nugget only. The pickup is on layer 2 and still
        // meets layer 3.
        LayerMatrix.Set(1, 3, false);
        var nuggetLog = nugget.gameObject.AddComponent<ContactLog>();
        scene.Steps(20);
        Assert.Empty(pickLog.log);
        for (int i = 0; i < 100; i++)
        {
            unit.MovePosition(new Vector3(0, 0, 0.06f * (i + 1)));
            scene.Steps(1);
        }
        // The sphere's centre passes 0.9 m above the nugget's, and they touch within 0.95 + 0.1 =
        // 1.05 m. That is about 0.54 m to either side, or some 18 steps of 0.06 m, so 5 stays is a
        // loose floor.
        AssertOneVisit(pickLog, "Trigger", "nugget", 5);
        Assert.Equal(1, unitLog.Count("TriggerEnter:nugget"));
        Assert.Equal(1, nuggetLog.Count("TriggerEnter:pickup"));
        Assert.Equal(1, nuggetLog.Count("TriggerExit:pickup"));
        // Growing the pickup sphere on the walking unit reaches the nugget again.
        pick.transform.localScale = new Vector3(4f);
        // The unit stands at z = 6. At scale 4 the radius is 3.8 m, and the nugget is about 3.1 m
        // from the sphere's centre.
        scene.Steps(2);
        Assert.Equal(2, pickLog.Count("TriggerEnter:nugget"));
        // The trigger is not solid: the nugget stayed where it was.
        Assert.True(MathF.Abs(nugget.position.Z - 3f) < 0.05f, nugget.position.ToString());
    }

    [Fact]
    public void NuggetFallingIntoAStaticKillZoneIsReportedOnce()
    {
        var scene = Start();
        var zone = Box("killzone", new Vector3(0, -5, 0), new Vector3(4, 1, 4), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        Ball("nugget", new Vector3(0, 0, 0));
        scene.Steps(150);
        Assert.Equal(1, zoneLog.Count("TriggerEnter:nugget"));
        Assert.Equal(1, zoneLog.Count("TriggerExit:nugget"));
        // The ball is falling fast by the time it gets here and crosses the 1 m zone in few steps,
        // so a single stay is enough.
        Assert.True(zoneLog.Count("TriggerStay:nugget") >= 1);
    }

    [Fact]
    public void NuggetLandingOnABlockGetsCollisionEnterWithANormalPointingUp()
    {
        var scene = Start();
        var block = Box("block", new Vector3(0, -0.5f, 0), Vector3.One);
        var nugget = Ball("nugget", new Vector3(0, 1, 0));
        var collisions = nugget.gameObject.AddComponent<NormalProbe>();
        scene.Steps(100);
        Assert.Equal(1, collisions.enters);
        // The normal given to the nugget points from the block towards it, which is up for a ball
        // landing on top.
        Assert.True(collisions.normal.Y > 0.9f, collisions.normal.ToString());
        // Stays must go on while the ball rests, not just during the impact.
        Assert.True(collisions.stays > 50);
        Assert.Same(block, collisions.other);
    }

    /// <summary>
    /// Keeps the normal and collider of the latest enter; the test expects exactly one, so they
    /// belong to the landing.
    /// </summary>
    private sealed class NormalProbe : Behaviour
    {
        public int enters, stays;
        public Vector3 normal;
        public Collider? other;
        protected internal override void OnCollisionEnter(Collision c) { enters++; normal = c.normal; other = c.collider; }
        protected internal override void OnCollisionStay(Collision c) => stays++;
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("disable-other")]
    public void ColliderLeavingWhileOverlappingGivesOneExit(string how)
    {
        var scene = Start();
        var zone = Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var unit = Unit("unit", Vector3.Zero);
        var unitLog = unit.gameObject.AddComponent<ContactLog>();
        // The overlap must be reported before the collider goes, or there would be no exit to wait
        // for.
        scene.Steps(3);
        Assert.Equal(1, zoneLog.Count("TriggerEnter:unit"));
        var capsule = unit.GetComponent<CapsuleCollider>()!;
        switch (how)
        {
            case "disable": capsule.enabled = false; break;
            case "deactivate": unit.gameObject.SetActive(false); break;
            // The expected exit entry still spells the unit's name, so the collider handed to the
            // zone has to answer for its name after the object is destroyed.
            case "destroy": Component.Destroy(unit.gameObject); break;
            default: zone.enabled = false; break;
        }
        scene.Steps(5);
        Assert.Equal(1, zoneLog.Count("TriggerExit:unit"));
        // The exit is the last entry, so no stay or second enter follows it in the five steps.
        Assert.Equal(zoneLog.log.Count - 1, zoneLog.log.IndexOf("TriggerExit:unit"));
        // The unit hears its exit too while its behaviour is live.
        Assert.Equal(how is "disable" or "disable-other" ? 1 : 0, unitLog.Count("TriggerExit:zone"));
        // Only the deactivated unit is brought back. It still stands in the zone, so switching it
        // on must count as a new visit.
        if (how != "deactivate") return;
        unit.gameObject.SetActive(true);
        scene.Steps(2);
        Assert.Equal(2, zoneLog.Count("TriggerEnter:unit"));
    }

    [Fact]
    public void LayerMatrixSilencesPairsAndLetsBodiesPassThrough()
    {
        var scene = Start();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), layer: 3);
        var zone = Box("zone", new Vector3(0, 1, 0), new Vector3(4, 1, 4), layer: 3, trigger: true);
        var zoneLog = zone.gameObject.AddComponent<ContactLog>();
        var ball = Ball("ball", new Vector3(0, 3, 0));
        ball.gameObject.layer = 5;
        // One entry covers both kinds of contact: the ball has to fall through the solid floor as
        // well as the zone without a callback.
        LayerMatrix.Set(3, 5, false);
        scene.Steps(60);
        Assert.Empty(zoneLog.log);
        // The floor's underside is at y = -1, so the ball has gone right through it.
        Assert.True(ball.position.Y < -1f, ball.position.ToString());
    }

    /// <summary>
    /// Counts both kinds of stay in one number and builds no strings, so the callbacks add nothing
    /// to the measured allocation.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int stays;
        protected internal override void OnCollisionStay(Collision c) => stays++;
        protected internal override void OnTriggerStay(Collider other) => stays++;
    }

    [Fact]
    public void SteadyContactsAllocateNothing()
    {
        var scene = Start();
        for (int i = 0; i < 5; i++) Box("block", new Vector3(i - 2, 0.5f, 0.7f), Vector3.One).gameObject.AddComponent<Counter>();
        Box("zone", Vector3.Zero, new Vector3(6, 6, 6), trigger: true);
        var unit = Unit("unit", Vector3.Zero);
        var counter = unit.gameObject.AddComponent<Counter>();
        var world = PhysicsWorld.current!;
        // Walk up to the blocks, then lean on them; the first enters and pair slots are made on the way.
        for (int i = 0; i < 120; i++) { unit.MovePosition(new Vector3(MathF.Min(0.5f, 0.01f * i), 0, 0)); world.Step(0.02f); }
        // Taken after the walk, so that only stays from the measured steps are compared. Least
        // decides how often the action runs, which is why the action counts its own runs.
        int before = counter.stays, runs = 0;
        long allocated = AllocationMeter.Least(() =>
        {
            runs++;
            // At x = 0.5 the unit stands on the seam between the blocks at x = 0 and x = 1, which
            // gives it two blocks to touch.
            for (int i = 0; i < 50; i++) { unit.MovePosition(new Vector3(0.5f, 0, 0)); world.Step(0.02f); }
        });
        Assert.Equal(0, allocated);
        // The unit touches two blocks and stands in the zone every step.
        Assert.Equal(runs * 50 * 3, counter.stays - before);
    }
}
