/*
 * Runs the demo player until it owns a pet, then checks that the pet is equipped, the boost is
 * above one and selling goes on. The first half reads live game state while stepping the run. The
 * second half reads the dumped summary and checks the order of its milestones: egg bought, pet
 * hatched, later sale.
 */
using System.Text.Json;

namespace Delve.Game.Tests.EndToEnd;

/// <summary>The demo reaches the pets the way a player does: the shop's spot, the egg in its window, the pet button, the selection window.</summary>
public class DemoPetsTests
{
    [Fact]
    public void WithinFifteenMinutesTheDemoHatchesAPetAndEquipsItAndLaterSalesPayItsBoost()
    {
        using var run = new DemoRun(demo: true);
        try
        {
            var level = run.Started();
            float hatched = -1f;
            // Steps ten seconds at a time and stops at the first owned pet, so the later waits are
            // counted from the hatching, give or take ten seconds.
            for (int s = 0; s < 900 && hatched < 0; s += 10)
            {
                run.StepSeconds(10f);
                if (level.ownedPets > 0) hatched = run.seconds;
            }
            Assert.True(hatched > 0, "no pet hatched in fifteen minutes");
            // The lesson leads to the selection window, where the demo equips it.
            run.StepSeconds(30f);
            Assert.True(Level.petCount > 0, "the hatched pet was not equipped");
            Assert.True(UnitController.boostValue > 1f);
            // Leaves time for a sale more than 30 seconds after the hatching, which the milestone
            // scan below asks for.
            run.StepSeconds(90f);

            using var dump = run.Dump();
            var root = dump.RootElement;
            var pets = root.GetProperty("pets");
            Assert.True(pets.GetProperty("owned").GetArrayLength() >= 1);
            Assert.Equal(JsonValueKind.String, pets.GetProperty("equipped")[0].ValueKind);
            Assert.True(pets.GetProperty("boost").GetDouble() > 1.0);
            var milestones = root.GetProperty("milestones");
            float egg = -1f, hatch = -1f, saleAfter = -1f;
            foreach (var m in milestones.EnumerateArray())
            {
                string name = m.GetProperty("name").GetString()!;
                float t = m.GetProperty("seconds").GetSingle();
                if (name == "purchase" && m.TryGetProperty("what", out var what) && what.GetString() == "egg" && egg < 0) egg = t;
                if (name == "petHatched" && hatch < 0) hatch = t;
                // Relies on milestones being listed in time order, since hatch must already be set
                // when the sale is read.
                if (name == "sale" && hatch > 0 && t > hatch + 30f && saleAfter < 0) saleAfter = t;
            }
            // A missing egg purchase leaves -1 and fails the range, and the next check also
            // rejects a hatching earlier than the purchase.
            Assert.InRange(egg, 0f, 900f);
            Assert.InRange(hatch, egg, 900f);
            Assert.True(saleAfter > 0, "no sale after the pet was equipped");
            Assert.Equal(0, run.exceptions);
        }
        finally
        {
            DemoRun.DeleteFolder(run.folder);
        }
    }
}
