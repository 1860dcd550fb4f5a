/*
 * Covers the pit's own upgrades: the window that sells them and the shop building that opens it.
 * The window tests inject the popup directly through OpenHole, so they need neither depth nor
 * coins. The building test goes the whole way instead, from locked, through priced, to paid and
 * open.
 */
namespace Delve.Game.Tests.Shops;

public class HoleWindowTests
{
    /// <summary>
    /// The callback catches the window while the popup is being injected, and the wait lets its
    /// opening animation end before a test presses anything.
    /// </summary>
    private static UpgradeShopHole OpenHole(WorldFixture w)
    {
        UpgradeShopHole? window = null;
        w.level.player!.InjectPopup(UpgradeWindowTemplate.Hole(), go =>
        {
            window = go.GetComponent<UpgradeShopHole>();
            window!.Initialize(null, null, true);
        }, true);
        w.StepSeconds(UpgradeShop.animateTime + 0.05f);
        return window!;
    }

    [Fact]
    public void TheHoleWindowIsTitledWithThePitAndItsRowsUpgradeThatPit()
    {
        using var w = ShopKit.NoAdverts();
        var window = OpenHole(w);
        Assert.Equal("升级洞 #1   ", window.title!.text);
        Assert.Equal(3, window.rows.Length);
        Assert.InRange(window.freeItem, 0, 2);
        w.level.GetRewardGems(1000);
        var tile = w.level.playerTile!;
        // Takes the row after the free one, wrapping round (free row 2 gives row 0), because the
        // free row is not bought with gems.
        var row = window.rows[(window.freeItem + 1) % 3];
        int before = row.upgrade!.GetLevel(out int price);
        Assert.Equal(tile.upgradePriceModel!.GetPrice(before), price);
        Assert.True(ShopKit.PressBuy(row));
        Assert.Equal(before + 1, row.upgrade.GetLevel(out _));
        Assert.Contains(Milestones.entries, e => e.name == Milestones.UpgradeBoughtName && e.what == Milestones.HoleUpgrade);
    }

    [Fact]
    public void ALockedUpgradeHidesItsButtonButKeepsItsPictureNameAndDescription()
    {
        using var w = ShopKit.NoAdverts();
        var window = OpenHole(w);
        var row = window.rows[0];
        row.upgrade!.locked = true;
        // The row does not follow the flag by itself here; Refresh applies it, so it must come
        // before the asserts.
        window.Refresh();
        Assert.False(row.buyButton!.gameObject.activeSelf);
        Assert.Equal(row.upgrade.upgradeName, row.powerName!.text);
        Assert.Equal(row.upgrade.upgradeDescription, row.descrip!.text);
        Assert.Same(row.upgrade.icon, row.icon!.sprite);
        // The flag sits on the upgrade and not on the row, so it is put back before the test ends.
        row.upgrade.locked = false;
    }
}

public class HoleShopTests
{
    [Fact]
    public void TheFirstPitsHoleShopStandsAtItsPlaceLockedUntilDepth50ThenAsksItsPriceAndOpens()
    {
        using var w = ShopKit.NoAdverts();
        var tile = Level.tiles[0];
        var shop = w.level.travelingSets[w.level.currentSet]!.holeUpgrades!;
        Assert.Same(tile.UpgradeHoleShopContainer, shop.transform.parent);
        Assert.True(shop.gameObject.activeInHierarchy);
        var spot = shop.purchasable!;
        Assert.True(spot.lockContainer!.activeSelf);
        Assert.Equal("深度50", spot.lockDescription!.text);
        Assert.False(shop.trigger!.enabled);

        // One layer short of the limit must change nothing; the next call reaches it exactly.
        tile.SetMineDepth(MapTile.unlockUpgradeLayer - 1);
        Assert.True(spot.lockContainer.activeSelf);
        tile.SetMineDepth(MapTile.unlockUpgradeLayer);
        Assert.False(tile.holeUpgradeInfo!.locked);
        Assert.True(spot.priceContainer!.activeSelf);
        // Reaching the depth swaps the lock for a price, but the shop stays grey until that price
        // is paid.
        Assert.True(shop.isGrey);

        // The player gets exactly the cost and stands on the spot, which draws the debt down to 0
        // over the following steps.
        w.level.earnedCoins = tile.holeUpgradeInfo.cost;
        w.level.player!.transform.position = spot.transform.position;
        w.StepSeconds(PurchasableWithLock.updateTime + 0.3f);
        Assert.Equal(0, tile.holeUpgradeInfo.debt);
        Assert.True(shop.trigger.enabled);
        Assert.False(shop.isGrey);
    }
}
