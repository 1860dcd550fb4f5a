using Delve.Game.Tests.Workers;
using static Delve.Game.Tests.Pets.PetShopKit;

namespace Delve.Game.Tests.Pets;

public class PetShopAllocationTests
{
    /// <summary>
    /// The shop's falling egg, its shell's pieces, the pets it hatches and the result page's texts
    /// are made with the tile: the first hatching in play, and every one after it, makes nothing.
    /// </summary>
    [Fact]
    public void HatchingEggsAllocatesNothingFromTheFirstOne()
    {
        using var w = new WorldFixture(NoAdverts);
        using var clock = new WindowKit.GameRealtime();
        var shop = BuyShop(w, w.level.firstTile, keepOpen: true);
        var vendor = shop.vendor!;
        var egg = vendor.oegg!;
        var shell = egg.GetComponent<Egg>()!.shell!;
        Assert.False(shell.gameObject.activeSelf);
        // Gems for a second egg, bought from the result page.
        w.level.GetRewardGems(vendor.eggPrice);
        // The game has vibrated before: its first vibration is not the shop's.
        Util.Vibrate();
        w.StepSeconds(0.2f);

        for (int round = 0; round < 2; round++)
        {
            var button = round == 0 ? vendor.eggButton!.button : vendor.eggWnd!.eggButton!.button;
            Assert.True(Press(button));
            AllocationProbe.enabled = true;
            AllocationProbe.Clear();
            long before = GC.GetAllocatedBytesForCurrentThread();
            w.StepSeconds(2.1f);
            Assert.True(shell.gameObject.activeSelf);
            w.StepSeconds(1.6f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            AllocationProbe.Settle();
            var sites = AllocationProbe.Take();
            AllocationProbe.enabled = false;
            if (round == 0)
            {
                // The first burst's contacts are the physics engine's first of their kind: only its step may
                // make room for them (the test's own lines count as outside any site).
                foreach (var (site, b, _) in sites)
                    Assert.True(b == 0 || site.stage is "physics: Jitter2 step" or "outside any site", site + ": " + b + " B");
            }
            else Assert.Equal(0, bytes);
            Assert.True(vendor.eggWnd!.gameObject.activeSelf);
            Assert.Equal(round + 1, w.level.ownedPets);
            // The same egg, shell and pet each time; the pieces are parked again.
            Assert.Same(egg, vendor.oegg);
            Assert.Same(vendor.hatchedPets[vendor.ix], vendor.currentPet);
            Assert.False(shell.gameObject.activeSelf);
            Assert.Equal(shell.half, shell.pieces[0].localScale);
        }
    }
}
