namespace Delve.Game.Tests.Pets;

public class KeptPetTests
{
    /// <summary>
    /// The pets of the built tiles' eggs wait hidden from the start. A pet taken off after walking,
    /// posing and shrinking away is the one shown at the next equipping, and it comes back exactly
    /// as a pet newly built from its template and equipped the same way would.
    /// </summary>
    [Fact]
    public void AKeptPetEquippedAgainIsTheSameObjectInTheStateOfANewOne()
    {
        using var w = new WorldFixture();
        var level = w.level;
        level.petUnlockPayed = (int[])level.petUnlockPrice.Clone();
        int objects = Scene.Active.allObjects.Count;
        var p0 = PetSlotTests.Equip(level, 0, 0);
        var used = PetSlotTests.Equip(level, 1, 5);
        Assert.Equal(objects, Scene.Active.allObjects.Count);
        level.EndTeleportPets();
        var player = level.player!.transform;
        var pose = used.GetComponent<PetPose>()!;
        for (int i = 0; i < 120; i++)
        {
            player.position += new Vector3(0.03f, 0, 0.01f);
            w.scene.RunFrame(0.02f);
            pose.Animate(used.animator!, 0.02f);
        }
        Assert.NotEqual(Vector3.One, pose.model!.localScale);
        Assert.NotEqual(Vector3.Zero, used.transform.position);
        level.BeginTeleportPets();
        w.Step(3);
        level.PetSelected(1, 0, 0);
        player.position += new Vector3(-1f, 0, 0.5f);
        w.Step(2);

        objects = Scene.Active.allObjects.Count;
        var again = PetSlotTests.Equip(level, 1, 5);
        Assert.Same(used, again);
        Assert.Equal(objects, Scene.Active.allObjects.Count);

        // The same pet as a new object, equipped the way a pet was before pets were kept.
        var tile = Level.tiles[0];
        var fresh = Component.Instantiate(tile.GetPet(5, out float mul)!, level.transform).GetComponent<Pet>()!;
        fresh.boost = Level.RoundTenth(fresh.boost * mul);
        fresh.Initialize(1, p0.transform, false, level.player!.walkSpeed);
        w.Step(1);

        Assert.Equal(fresh.boost, again.boost);
        Assert.Equal(fresh.slot, again.slot);
        Assert.Same(fresh.leader, again.leader);
        Assert.Equal(fresh.walkSpeed, again.walkSpeed);
        Assert.Equal(fresh.walking, again.walking);
        Assert.Equal(fresh.animator!.GetBool("Walk"), again.animator!.GetBool("Walk"));
        Assert.Equal(fresh.leadPt, again.leadPt);
        Assert.Equal(fresh.targetPoint, again.targetPoint);
        Assert.Equal(fresh.path, again.path);
        Assert.Equal(fresh.distance, again.distance, 5);
        Assert.Equal(fresh.fullScale, again.fullScale);
        Assert.Equal(fresh.transform.position, again.transform.position);
        Assert.Equal(fresh.transform.rotation, again.transform.rotation);
        Assert.Equal(fresh.transform.localScale, again.transform.localScale);
        var freshPose = fresh.GetComponent<PetPose>()!;
        Assert.Equal(freshPose.model!.localPosition, pose.model!.localPosition);
        Assert.Equal(freshPose.model.localScale, pose.model.localScale);
        Assert.Equal(freshPose.model.localRotation, pose.model.localRotation);
        Assert.Equal(freshPose.tail?.localRotation, pose.tail?.localRotation);
        // Posed once more, both move alike: the pose's own cycles started over too.
        freshPose.Animate(fresh.animator, 0.1f);
        pose.Animate(again.animator, 0.1f);
        Assert.Equal(freshPose.model.localScale, pose.model.localScale);
        Component.Destroy(fresh.gameObject);
    }

    [Fact]
    public void TheSamePetOfTwoTilesInTwoSlotsGetsTwoObjects()
    {
        using var w = new WorldFixture();
        var level = w.level;
        level.petUnlockPayed = (int[])level.petUnlockPrice.Clone();
        // Make the second tile sell the home tile's egg: one pet template in two slots.
        Level.tiles[1].egg = Level.tiles[0].egg;
        var a = PetSlotTests.Equip(level, 0, 2, 0);
        var b = PetSlotTests.Equip(level, 1, 2, 1);
        Assert.NotSame(a, b);
        Assert.Equal(2, Level.petCount);
        Assert.True(a.gameObject.activeSelf && b.gameObject.activeSelf);
    }
}
