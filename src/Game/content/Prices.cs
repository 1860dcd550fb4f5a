namespace Delve.Game.Content;

// Pacing of the first hour, as measured with the demo player over seeds 1–5 (tools/pacing.py; the
// table and its reasoning are in bench/README.md): the home worker shop 90 and its first worker 200
// put the first hire at 2:20–2:55 (at 60 + 100 it came at 1:10–1:58, the sneaky vendor's five-fold
// sales and the boosts earn more than a player alone); the second tile at 1,200 is bought at
// 8:30–10:20 (at 400 it came at 4:25); the home pet shop at 90 brings the first egg before 15
// minutes; the row then grows 2,000, 3,500, 6,250 and, with the cycle multiplier 13, 15,600 for the
// fifth tile (39 made it 7.5 times the fourth, and the demo sat 20 minutes without a purchase).
// The five-minute quiet stretches that were left came from gems nobody spent, not from a price: the
// player left home, where the upgrade shop stands, and a home pit reaching depth 25 asleep never opened
// it. With the shop opening asleep too and the player walking back now and then, the gems buy player
// and hole upgrades, eggs and pet slots every minute or two; the longest stretch without a purchase or
// a milestone is 2:18 at the median of seeds 1-5 (1:57-3:19), and no price changed.
// The first plan, kept for its reasoning:
// Assumed income, measured in the head and to be checked by the demo player:
// - A layer of the home pit gives about 16 balls (0.32 of the blocks hold 1–3 balls) at 1 coin each.
//   A trip — dig about 20 balls (one basket), climb the ladder, walk to the stall, sell at ten a
//   second — takes 40–60 s, so the first sale comes within the first minute and the player alone
//   earns about 25 coins a minute.
// - First worker: worker shop 60 + worker 100 = 160 coins. The demo player, with the sneaky vendor's
//   five-fold sales and the boosts it takes, has that after 2 to 2.5 minutes (it hired a 100-coin
//   first worker at 1:21); each later worker costs 100, so all four come before the second tile.
// - A worker earns about 0.7 of the player, so income rises to about 45 a minute; after a second
//   worker and an upgrade the rest saves up to the second tile's coins at 9–11 minutes.
// - Measured with the demo player (it digs and sells alone, never hires): about 45 coins a minute on
//   the home tile, 65 coins after 2 minutes; with the tiles at 300, 750, 1875 it bought them at 7.0,
//   15.7 and 28.5 minutes, ahead of the plan, so the tile prices are a third higher (400, 1000, 2500,
//   6250, still growing by 2.5), which puts the second tile at about 8 minutes for a player alone.
// - Every later tile pays one more coin per ball and brings new workers; its own set costs 2.5 times
//   the previous one. With income roughly doubling per tile, each tile takes about a quarter longer
//   than the one before (10, 12.5, 16, 20 minutes ...) — steadily longer, never a wall.
// - The four sets of one cycle grow by 2.5 each; the cycle multiplier 39 is 2.5^4 rounded, so the
//   fifth tile continues the same curve (6250 → 15600) instead of falling back to the first set.
// - Eggs cost gems (about one gem in twenty nuggets once gems appear at depth 10): 15 on the home
//   tile up to 90 on the fourth; later tiles continue at 100 + 15 per tile.
// - Monuments: the home statue takes about 400 balls and costs 400 coins. A player alone earns about
//   45 coins a minute at home, so buying it costs some 9 minutes and filling it (the balls are not
//   sold meanwhile) about 9 more; from then on every home ball pays 10 instead of 1, about 400 coins a
//   minute, and the whole outlay is back within 2 minutes: well inside the first hour. Later tiles'
//   statues cost 1.5 times the tile's own price (600, 1500, 3750, 9400), still below the next tile,
//   and pay back as fast, as the statue is about as big and every ball is worth more.
// - Upgrade curves: workers +25 % a level from their tile's upgrade price; player and hole upgrades
//   cost gems, +30 % a level from 10 and 20 gems.

/// <summary>The price assets of the game.</summary>
public static partial class Prices
{
    public static TilePriceModelSO TileModel() => new()
    {
        name = "TilePriceModel",
        eggBasePrice = 100,
        eggPriceIncrease = 15,
        mulitplier = 13,
        firstTile = Set("Home", 0, 90, 90, 400, 200, 40, 15, 500),
        model = new[]
        {
            Set("Tile1", 1200, 150, 400, 600, 250, 100, 25, 1200),
            Set("Tile2", 2000, 375, 1000, 1500, 625, 250, 40, 3000),
            Set("Tile3", 3500, 940, 2500, 3750, 1560, 625, 60, 7500),
            Set("Tile4", 6250, 2350, 6250, 9400, 3900, 1560, 90, 18750),
        },
    };

    /// <summary>Worker upgrades: +25 % a level from the tile's worker upgrade price.</summary>
    public static PriceModelSO WorkerUpgrades() => new() { name = "WorkerUpgrades", basePrice = 30, increment = 0.25f };

    /// <summary>The four player upgrades, in gems.</summary>
    public static PriceModelSO PlayerUpgrades() => new() { name = "PlayerUpgrades", basePrice = 10, increment = 0.3f };

    /// <summary>The three hole upgrades of a tile, in gems.</summary>
    public static PriceModelSO HoleUpgrades() => new() { name = "HoleUpgrades", basePrice = 20, increment = 0.3f };

    private static TilePriceSO Set(string name, int tile, int unitShop, int petShop, int monument, int unitBuy, int unitUpgrade, int egg, int holeUpgrade) => new()
    {
        name = name,
        tilePrice = tile,
        unitShopPrice = unitShop,
        petShopPrice = petShop,
        monumentPrice = monument,
        unitBuyPrice = unitBuy,
        unitUpgradePrice = unitUpgrade,
        eggPrice = egg,
        holeUpgradePrice = holeUpgrade,
    };
}
