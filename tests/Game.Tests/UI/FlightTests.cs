/*
 * Follows a collected nugget from the world to its icon on the display, over a real world. Spawn
 * puts a nugget beside the player, the test reports it mined through the level, and time is then
 * stepped to just before and just after the one-second landing. The level's balance changes in the
 * call itself, while the shown counter waits for the nugget to arrive.
 */
namespace Delve.Game.Tests.UI;

public class FlightTests
{
    private static Nugget Spawn(Level level, NuggetType type)
    {
        var tile = level.playerTile ?? Level.tiles[0];
        var n = level.CreateNugget(tile.transform.position + new Vector3(1f, 0.5f, 0f), false, type, true)!;
        n.Initialize(tile, null, -1);
        return n;
    }

    [Fact]
    public void ACollectedGemLandsOnItsIconAfterOneSecondAndOnlyThenTheCounterChanges()
    {
        using var w = new WorldFixture();
        var ui = HudFixture.Over(w);
        var level = w.level;
        int before = level.earnedGems;
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), ui.gems!.text);
        var gem = Spawn(level, NuggetType.Gem);

        // Only the stored balance rises in this call; the text must still show the old number 0.95
        // s later.
        level.GemMined(gem, gem.gameObject, gem.trans);
        Assert.Equal(before + 1, level.earnedGems);
        Assert.Equal(ui.canvasRt!.transform, gem.trans.parent);
        Assert.Equal(MainUI.layerUI, gem.gameObject.layer);
        var rt = gem.GetComponent<RectTransform>()!;
        Assert.Equal(ui.gemScale * MainUI.smallGem, gem.trans.localScale);

        w.StepSeconds(0.95f);
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), ui.gems.text);
        Assert.True(Vector3.Distance(rt.anchoredPosition3D, ui.gemPosition) < 40f);
        Assert.True(gem.trans.localScale.X > 0.95f * ui.gemScale.X);

        // 0.95 + 0.1 = 1.05 s, just past the landing.
        w.StepSeconds(0.1f);
        Assert.Equal((before + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), ui.gems.text);
        Assert.True(Vector3.Distance(rt.anchoredPosition3D, ui.gemPosition) < 0.01f);
    }

    [Fact]
    public void TheFlightEndsOnTheIconWhereTheScreenShowsIt()
    {
        using var w = new WorldFixture();
        var ui = HudFixture.Over(w);
        var coin = Spawn(w.level, NuggetType.Coin);
        w.level.CoinMined(coin, coin.gameObject, coin.trans);
        w.StepSeconds(1.02f);
        // The nugget on the flight canvas must appear where the coin icon is drawn.
        var cam = Camera.main!;
        var seen = cam.WorldToScreenPoint(coin.trans.position);
        var icon = ui.coinIcon!.transform.position;
        // Precision 0 rounds both sides to whole pixels before comparing them.
        Assert.Equal(icon.X, seen.X, 0);
        Assert.Equal(icon.Y, seen.Y, 0);
    }
}
