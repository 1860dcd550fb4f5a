/*
 * Guards what the player can read where labels crowd around the digger. One test compares
 * positions in the UI's flat list of graphics, where a later entry is drawn over an earlier one;
 * the other compares world heights of the sale texts with the top of the basket counter. Both
 * first build a live world and step it, so that the labels exist and are placed before they are
 * measured.
 */
using static Delve.Game.Tests.Items.ItemsTestKit;

namespace Delve.Game.Tests.UI;

/// <summary>What lies on the ground draws under what stands above a unit.</summary>
public class WorldLabelOrderTests
{
    /// <summary>
    /// Climbs the parents from the graphic itself up to the scene root, so a graphic on the root
    /// object counts as well as one at any depth below it.
    /// </summary>
    private static bool Under(Graphic g, Transform root)
    {
        for (var t = g.transform; t != null; t = t.parent)
            if (t == root) return true;
        return false;
    }

    [Fact]
    public void PurchaseSpotsDrawBeforeTheDiggersCounterAndFullText()
    {
        using var w = new WorldFixture();
        var player = w.level.player!;
        var spot = Level.tiles[0].unitShop!.purchaseable!;
        Assert.True(spot.gameObject.activeInHierarchy);
        // The digger stands on the spot with a full basket.
        player.transform.position = spot.transform.position;
        w.Step(2);
        UILayout.Run();
        // Both start values mean "none found". They would pass the order check by themselves (-1
        // is below int.MaxValue), so the first assert below has to rule them out.
        int lastSpot = -1, firstPlayer = int.MaxValue;
        var list = UILayout.graphics;
        for (int i = 0; i < list.Count; i++)
        {
            if (Under(list[i], spot.transform)) lastSpot = i;
            if (Under(list[i], player.playerUI!.transform) && i < firstPlayer) firstPlayer = i;
        }
        Assert.True(lastSpot >= 0 && firstPlayer < int.MaxValue);
        Assert.True(lastSpot < firstPlayer, "a spot's ring or price is drawn over the digger's counter");
    }

    [Fact]
    public void SaleTextsStartAboveTheBasketCounter()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var player = level.player!;
        Carry(level, player, 10, 1);
        float feet = player.transform.position.Y;
        player.SellNuggets(Vector3.Zero, 60f, 1f, 1, 1, false);
        w.Step(1);
        var texts = MainUI.current!.messageBallPool!.cache;
        float counterTop = HudPlayerCanvas.CounterHeight + 0.6f;
        int seen = 0;
        foreach (var t in texts)
        {
            // The pool's cache also holds texts that are not showing, and their positions say
            // nothing about this sale.
            if (!t.gameObject.activeInHierarchy) continue;
            seen++;
            Assert.True(t.transform.position.Y >= feet + counterTop, $"a sale text starts at {t.transform.position.Y - feet:0.00} over the feet, inside the counter");
        }
        // Without this the test would pass when no text appeared at all, since the loop would have
        // checked nothing.
        Assert.True(seen > 0);
    }
}
