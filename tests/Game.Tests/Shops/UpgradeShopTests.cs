/*
 * Follows the player's upgrade shop from its lock at the home pit's depth, through the first
 * lesson, to purchases with gems or by video. ShopKit does the legwork: it digs to the depth,
 * closes milestone popups, walks the player in and presses buttons through the real raycast. Many
 * tests raise luck before opening the shop, which skips the lesson and gives a free row at once. A
 * closed window is kept and shown again, so tests wait out its closing animation and move the
 * player out of the zone before the next visit.
 */
namespace Delve.Game.Tests.Shops;

public class UpgradeShopTests
{
    [Fact]
    public void TheShopOpensTheMomentTheHomePitReachesDepth25DuringPlayAndNotALayerBefore()
    {
        using var w = ShopKit.NoAdverts();
        var shop = ShopKit.Shop(w);
        var spot = shop.purchasable!;
        Assert.True(w.level.playerUpgradeInfo.locked);
        Assert.False(shop.trigger!.enabled);
        Assert.True(spot.lockContainer!.activeSelf);
        Assert.Equal("深度25", spot.lockDescription!.text);
        Assert.Same(shop.disabledMaterial, shop.renderers[0].sharedMaterial);

        // One layer early, the shop must still be shut; this catches a limit that is off by one.
        Level.tiles[0].SetMineDepth(Level.unlockUpgradeLayer - 1);
        Assert.True(w.level.playerUpgradeInfo.locked);
        Assert.False(shop.trigger.enabled);

        Level.tiles[0].SetMineDepth(Level.unlockUpgradeLayer);
        Assert.False(w.level.playerUpgradeInfo.locked);
        Assert.True(shop.trigger.enabled);
        // The lock and its caption go away with the spot; the hut gets its own colours.
        Assert.False(spot.gameObject.activeSelf);
        Assert.NotSame(shop.disabledMaterial, shop.renderers[0].sharedMaterial);
        Assert.Equal(shop.rendMaterials[0], shop.renderers[0].sharedMaterial);
        Assert.True(shop.infoCanvas!.activeSelf);
        Assert.False(shop.images[0].isGrey);
    }

    [Fact]
    public void AHomePitThatReachesDepth25AsleepOpensTheShopToo()
    {
        using var w = ShopKit.NoAdverts();
        var shop = ShopKit.Shop(w);
        var home = Level.tiles[0];
        // Starts two layers short, so the first finished layer gives 24 and leaves the shop
        // locked, and the second gives 25 and opens it.
        home.SetMineDepth(Level.unlockUpgradeLayer - 2);
        // The layers a sleeping tile's workers finish come one at a time, like those dug awake.
        home.SimulationLayerCompleted();
        Assert.True(w.level.playerUpgradeInfo.locked);
        home.SimulationLayerCompleted();
        Assert.False(w.level.playerUpgradeInfo.locked);
        Assert.True(shop.trigger!.enabled);
    }

    [Fact]
    public void AGameSavedDeepEnoughStartsWithTheShopOpen()
    {
        using var w = new Delve.Game.Tests.Save.SaveWorld();
        w.Start();
        Level.tiles[0].SetMineDepth(Level.unlockUpgradeLayer + 2);
        DataManager.Save();
        // The second Start loads the saved depth, so the shop has to open from the stored state,
        // without the pit reaching the limit during play.
        var level = w.Start();
        Assert.False(level.playerUpgradeInfo.locked);
        Assert.True(level.playerUpgrades!.trigger!.enabled);
        Assert.False(level.playerUpgrades.purchasable!.gameObject.activeSelf);
    }

    [Fact]
    public void TheFirstVisitTeachesOneUpgradeThenOffersAFreeRowAndTheCloseButton()
    {
        using var w = ShopKit.NoAdverts();
        var player = w.level.player!;
        // Must be 0 for the gem check below: the lesson's gift then equals the whole balance.
        Assert.Equal(0, w.level.earnedGems);
        var window = ShopKit.Open(w);

        Assert.Same(window, Level.currentUpgrader);
        Assert.True(player.frozen);
        // The lesson: gems for exactly the first price, no way out, every row pointed at, nothing free.
        Assert.Equal(player.firstUpgradePrice, w.level.earnedGems);
        Assert.False(window.closeButton!.activeSelf);
        Assert.All(window.rows, r => Assert.True(r.pointerFinger!.gameObject.activeSelf));
        // A freeItem of -1 means that no row is free.
        Assert.Equal(-1, window.freeItem);
        Assert.All(window.rows, r => Assert.True(r.buyButton!.button!.interactable));

        // Row 0 is the speed upgrade, as the speedLevel check shows. Its price uses up the whole
        // gift, which ends the lesson and leaves 0 gems.
        Assert.True(ShopKit.PressBuy(window.rows[0]));
        Assert.Equal(1, player.speedLevel);
        Assert.Contains(Milestones.entries, e => e.name == Milestones.UpgradeBoughtName && e.what == Milestones.PlayerUpgrade);
        Assert.Equal(0, w.level.earnedGems);
        Assert.True(window.closeButton.activeSelf);
        Assert.All(window.rows, r => Assert.False(r.pointerFinger!.gameObject.activeSelf));
        Assert.InRange(window.freeItem, 0, window.rows.Length - 1);
        // The free row shows the video look; with no advert ready it waits, greyed, with its loading sign.
        var free = window.rows[window.freeItem].buyButton!;
        Assert.True(free.isFree);
        Assert.False(free.button!.interactable);
        Assert.True(free.loading!.activeSelf);
        // Rows the player cannot afford now are greyed.
        for (int i = 0; i < window.rows.Length; i++)
            if (i != window.freeItem) Assert.False(window.rows[i].buyButton!.button!.interactable);

        Assert.True(ShopKit.PressClose(window));
        // The shop lets go of the window at once, while the window itself is gone and the player
        // free after the closing animation.
        Assert.Null(Level.currentUpgrader);
        w.StepSeconds(UpgradeShop.animateTimeLong + 0.05f);
        Assert.Null(ShopKit.Window(w));
        Assert.False(player.frozen);
    }

    [Fact]
    public void AVideoPurchaseUsesTheFreeRowUpAndAShopWithoutFreeUpgradesOffersNone()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "ready" });
        var player = w.level.player!;
        // With one upgrade already made, the shop skips its lesson, so a free row is there on the
        // first opening.
        player.UpgradeLuck();
        var window = ShopKit.Open(w);
        int free = window.freeItem;
        Assert.InRange(free, 0, window.rows.Length - 1);
        var row = window.rows[free];
        var upgrade = row.upgrade!;
        int before = upgrade.GetLevel(out _);
        Assert.True(row.buyButton!.button!.interactable);
        // Pressing the free row opens the advert card and does not yet upgrade. The level rises
        // after the rewarded time has run and the card has been closed.
        Assert.True(ShopKit.PressBuy(row));
        var card = PublisherSdk.card!;
        Assert.True(card.isOpen);
        w.StepSeconds(AdvertCard.rewardedSeconds + 0.2f);
        Assert.True(ShopKit.Press(card.closeBack));
        w.Step(2);
        Assert.Equal(before + 1, upgrade.GetLevel(out _));
        Assert.Equal(-1, window.freeItem);
        Assert.False(row.buyButton!.isFree);

        window.Close();
        w.StepSeconds(UpgradeShop.animateTimeLong + 0.1f);
        // Set while the window is closed, because the free row is chosen again on the next visit.
        ShopKit.Shop(w).allowFreeUpgrades = false;
        // The player must leave the zone first, so that Enter walks into it anew.
        player.transform.position = PurchaseKitAside;
        w.Step(3);
        var again = ShopKit.Enter(w);
        Assert.Equal(-1, again.freeItem);
        Assert.All(again.rows, r => Assert.False(r.buyButton!.isFree));
        Assert.True(again.closeButton!.activeSelf);
    }

    /// <summary>
    /// A place outside the shop's zone, where the player waits between two visits.
    /// </summary>
    private static readonly Vector3 PurchaseKitAside = new(3.5f, 0f, 1.9f);

    /// <summary>
    /// The windows opened again and again are built, hidden, when the game starts (and the advert
    /// card): the first visit to the upgrade shop and the first press of the pet button show them,
    /// and no second copy is made.
    /// </summary>
    [Fact]
    public void TheGameStartsWithTheUpgradeAndPetWindowsBuiltAndTheFirstOpeningsShowThem()
    {
        using var w = ShopKit.NoAdverts();
        var canvas = w.level.player!.playerPopups!.canvas!;
        // The argument true includes inactive objects; without it the hidden windows would not be
        // found.
        var prepared = canvas.GetComponentsInChildren<UpgradeShop>(true);
        Assert.Equal(2, prepared.Length);
        Assert.All(prepared, p => Assert.False(p.gameObject.activeSelf));
        var hud = MainUI.current!;
        var pets = hud.GetComponentsInChildren<SelectPets>(true);
        Assert.Single(pets);
        Assert.False(pets[0].gameObject.activeSelf);
        // The advert card is made too, hidden until the first advert.
        var card = PublisherSdk.card!;
        Assert.False(card.isOpen);
        Assert.False(card.gameObject.activeSelf);

        var window = ShopKit.Open(w);
        Assert.Contains(window, prepared);
        // Still two after the visit: opening showed a prepared window and built no other.
        Assert.Equal(2, canvas.GetComponentsInChildren<UpgradeShop>(true).Length);
        window.Close();
        w.StepSeconds(UpgradeShop.animateTimeLong + 0.1f);

        hud.SelectPets();
        Assert.Same(pets[0].gameObject, hud.window);
        Assert.Single(hud.GetComponentsInChildren<SelectPets>(true));
    }

    /// <summary>The window closed at the last visit is the one the next visit shows, slid in to the same place at the same size.</summary>
    [Fact]
    public void TheNextVisitShowsTheKeptWindowWhereAndAsTheFirstOneStood()
    {
        using var w = ShopKit.NoAdverts();
        var player = w.level.player!;
        player.UpgradeLuck();
        var window = ShopKit.Open(w);
        // ShopKit.Enter has already waited for the slide; this extra time makes sure the values
        // noted below are the resting ones.
        w.StepSeconds(UpgradeShop.animateTime);
        var rect = window.window!;
        var at = rect.anchoredPosition;
        var size = rect.localScale;

        // Two rounds, so that a small shift in place or size on each reopening would show up too.
        for (int visit = 0; visit < 2; visit++)
        {
            window.Close();
            w.StepSeconds(UpgradeShop.animateTimeLong + 0.1f);
            Assert.Null(ShopKit.Window(w));
            Assert.False(player.frozen);
            player.transform.position = PurchaseKitAside;
            w.Step(3);
            Assert.Same(window, ShopKit.Enter(w));
            w.StepSeconds(UpgradeShop.animateTime);
            Assert.Equal(at, rect.anchoredPosition);
            Assert.Equal(size, rect.localScale);
            // Closing sets this flag on the kept window, so it has to be cleared again or the
            // reused window would count as closed.
            Assert.False(window.closed);
            Assert.Same(window, Level.currentUpgrader);
        }
    }

    [Fact]
    public void ASecondPressWithinTheGuardTimeBuysNothing()
    {
        using var w = ShopKit.NoAdverts();
        // Real time follows the game clock here, so StepSeconds below can carry the row past its
        // guard time.
        using var clock = new ShopKit.GameClock();
        var player = w.level.player!;
        player.UpgradeLuck();
        var window = ShopKit.Open(w);
        w.level.GetRewardGems(1000);
        var row = window.rows[(window.freeItem + 1) % window.rows.Length];
        int before = row.upgrade!.GetLevel(out _);
        Assert.True(ShopKit.PressBuy(row));
        // PressBuy returns true again because the press still reaches the button; the guard shows
        // in the level, which rises by one and not by two.
        Assert.True(ShopKit.PressBuy(row));
        Assert.Equal(before + 1, row.upgrade.GetLevel(out _));
        // Just past the guard time, the same press buys again.
        w.StepSeconds(DigUpgradeRow.minTime + 0.05f);
        Assert.True(ShopKit.PressBuy(row));
        Assert.Equal(before + 2, row.upgrade.GetLevel(out _));
    }

    [Fact]
    public void EachLevelCostsOneStepMoreAlongTheUpgradeCurveAndTheRowShowsIt()
    {
        using var w = ShopKit.NoAdverts();
        using var clock = new ShopKit.GameClock();
        var player = w.level.player!;
        player.UpgradeLuck();
        var window = ShopKit.Open(w);
        // Enough gems for all four purchases, so a row greyed for lack of money cannot disturb the
        // loop.
        w.level.GetRewardGems(10000);
        var model = player.upgradePriceModel!;
        var row = window.rows[(window.freeItem + 1) % window.rows.Length];
        for (int step = 0; step < 4; step++)
        {
            int level = row.upgrade!.GetLevel(out int price);
            Assert.Equal(model.GetPrice(level), price);
            Assert.Equal(PriceModelSO.Compound(model.basePrice, model.increment, level), row.cost);
            // The caption names the level being bought, not the one owned: at level 0 it reads
            // "LVL 1".
            Assert.Equal("LVL " + (level + 1), row.buyButton!.caption!.text);
            Assert.Equal(Util.CompactAmount(price), row.buyButton.price!.text);
            int gems = w.level.earnedGems;
            Assert.True(ShopKit.PressBuy(row));
            // The price was read before the press, since GetLevel gives the next level's price
            // afterwards.
            Assert.Equal(gems - price, w.level.earnedGems);
            // Without this wait the next round's press would fall within the guard time and buy
            // nothing.
            w.StepSeconds(DigUpgradeRow.minTime + 0.05f);
        }
    }
}
