/*
 * Tests the window in which a tile's workers are hired and upgraded, driven the way a player
 * would. WindowKit buys the shop, walks the player into its zone and presses buttons through the
 * screen hit test, so a covered button fails a test. The checks then compare the worker's state,
 * the coins and what the button shows, and cover the free item and the guided first visit.
 */
namespace Delve.Game.Tests.Workers;

public class WorkerShopWindowTests
{
    // No interstitial card comes up over the window between the steps.
    private static HostOptions NoAdverts => new() { seed = 1, ads = "off" };

    [Fact]
    public void WalkingIntoTheBoughtShopOpensItsWindowWithTheTilesFourWorkers()
    {
        using var w = new WorldFixture(NoAdverts);
        var tile = w.level.firstTile;
        var shop = tile.unitShop!;
        Assert.False(shop.content!.activeSelf);

        WindowKit.BuyShop(w, tile);
        Assert.True(shop.content.activeSelf);
        var vendor = WindowKit.Open(w, shop);

        Assert.Same(vendor, Level.currentVendor);
        Assert.True(vendor.active);
        Assert.True(vendor.canvas!.gameObject.activeInHierarchy);
        Assert.Equal(4, vendor.buttons.Length);
        var names = w.level.nameSets[0].value;
        for (int i = 0; i < 4; i++)
        {
            var u = vendor.units[i];
            Assert.Same(tile, u.tile);
            // Ids run on across tiles, four to each: tile 1 has 1 to 4, tile 2 has 5 to 8.
            Assert.Equal(4 * tile.id - 3 + i, u.id);
            // The names start over when the set holds fewer than four.
            Assert.Equal(names[i % names.Length].name, u.name);
            var b = (BuyUnitButton)vendor.buttons[i];
            Assert.Equal("聘 ", b.buyButton!.caption!.text);
            Assert.Equal(u.name, b.nameField!.text);
        }
    }

    [Fact]
    public void HiringThroughTheWindowPaysOnceThenTheButtonUpgradesLevelByLevel()
    {
        using var w = new WorldFixture(NoAdverts);
        // The press guard measures real time, which would hardly pass in a headless run; with this
        // clock the half second stepped below counts for it.
        using var clock = new WindowKit.GameRealtime();
        var tile = w.level.firstTile;
        var shop = WindowKit.BuyShop(w, tile);
        var worker = shop.vendor!.units[1];
        int hire = worker.cost;
        int upgrade = worker.upgradePrice;
        // Set after the shop is bought, since buying moves coins too. It pays for the hire and
        // leaves the upgrade exactly one coin short.
        w.level.SetCoins(hire + upgrade - 1);
        var vendor = WindowKit.Open(w, shop);
        var button = (BuyUnitButton)vendor.buttons[1];

        Assert.True(WindowKit.Press(button.buyButton!.button!));
        Assert.True(worker.working);
        Assert.Equal(worker.cost, worker.payed);
        Assert.Equal(upgrade - 1, w.level.earnedCoins);
        Assert.Contains(worker, tile.units);

        // A second press at once is ignored; later, the upgrade is one coin short and greyed out.
        Assert.Equal("LVL 1", button.buyButton.caption!.text);
        Assert.False(button.buyButton.button!.interactable);
        // Waits out the press guard, so that the next refusal is down to the missing coin and not
        // to the quick second press.
        w.StepSeconds(0.5f);
        // Press reports only that the touch landed on the button, so a landed touch is fine as
        // long as no level was gained.
        Assert.False(WindowKit.Press(button.buyButton.button) && worker.GetLevel() > 0);
        Assert.Equal(0, worker.GetLevel());
        Assert.Equal(upgrade - 1, w.level.earnedCoins);

        w.level.GetRewardCoins(1, false);
        // No frame is run in between: the button has to react to the change of coins itself.
        Assert.True(button.buyButton.button.interactable);
        float speed = worker.walkSpeed;
        int load = worker.maxNuggets;
        Assert.True(WindowKit.Press(button.buyButton.button));
        Assert.Equal(1, worker.GetLevel());
        Assert.Equal(0, w.level.earnedCoins);
        Assert.Equal(load + 1, worker.maxNuggets);
        Assert.Equal(speed * 1.02f, worker.walkSpeed, 4);
        // The caption counts from 1 and GetLevel from 0, so the first upgrade shows as level 2.
        Assert.Equal("LVL 2", button.buyButton.caption!.text);
        Assert.Equal("+2%", button.speed!.text);
    }

    [Fact]
    public void TheFreeItemWaitsGreyedWithItsLoadingIndicatorWhileNoAdvertIsReady()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "never" });
        var tile = w.level.firstTile;
        var shop = WindowKit.BuyShop(w, tile);
        // A first visit with nobody hired can leave the window without a free item, its index at
        // −1, and the lookup below needs a real one.
        WorkerKit.Hire(tile, 0);
        var vendor = WindowKit.Open(w, shop);
        // The range is checked first because the index is used on the buttons in the next line.
        Assert.InRange(vendor.free, 0, 3);
        var free = vendor.buttons[vendor.free].buyButton!;
        Assert.True(free.isFree);
        Assert.False(free.button!.interactable);
        Assert.True(free.loading!.activeSelf);
        Assert.True(free.videoIcon!.activeSelf);
        Assert.False(free.priceContainer!.activeSelf);
    }

    [Fact]
    public void TheFirstVisitWithEnoughCoinsHidesCloseUntilTheFirstHire()
    {
        using var w = new WorldFixture(NoAdverts);
        var tile = w.level.firstTile;
        var shop = WindowKit.BuyShop(w, tile);
        w.level.SetCoins(shop.vendor!.units[0].cost);
        var vendor = WindowKit.Open(w, shop);
        // −1 means that no worker is offered for free; the first hire has to be paid for.
        Assert.Equal(-1, vendor.free);
        Assert.False(vendor.closeButton!.activeSelf);

        Assert.True(WindowKit.Press(vendor.buttons[2].buyButton!.button!));
        Assert.True(vendor.closeButton.activeSelf);
        Assert.InRange(vendor.free, 0, 3);
        // The free offer appears with the first hire and must not fall on the worker just hired.
        Assert.NotEqual(2, vendor.free);

        Assert.True(WindowKit.Press(vendor.closeButton.GetComponent<Button>()!));
        Assert.Null(Level.currentVendor);
        Assert.False(vendor.canvas!.gameObject.activeInHierarchy);
        // Closing has to give the player back control, or they would stay stuck at the shop.
        Assert.False(Purchase.PurchaseTestKit.Player(w).frozen);
    }
}
