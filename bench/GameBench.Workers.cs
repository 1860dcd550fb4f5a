using Delve.Engine.Core;
using Delve.Game.Lifecycle;
using Delve.Game.Map;

namespace Delve.Bench;

// A busy row: the third tile bought and four workers hired on each of the first three tiles, all
// digging, climbing and selling while the demo plays on.
public static partial class GameBench
{
    private const float WorkersWarmUp = 20f, WorkersSeconds = 60f;

    private static void WorkersPhase(Scene scene, Stats stats)
    {
        if (Level.tileCount > 2 && Level.tiles[2].debt > 0)
        {
            var third = Level.tiles[2];
            third.Pay(third.debt);
            third.Unlock(0);
        }
        for (int t = 0; t < 3 && t < Level.tileCount; t++)
        {
            var vendor = Level.tiles[t].unitShop?.vendor;
            if (vendor == null) continue;
            for (int i = 0; i < vendor.units.Length; i++)
            {
                var w = vendor.units[i];
                if (w.payed >= w.cost) continue;
                w.Pay(w.cost);
                w.Unlock(0);
            }
        }
        var discard = new Stats();
        for (int i = 0; i < (int)(WorkersWarmUp * 60); i++) Frame(scene, discard);
        for (int i = 0; i < (int)(WorkersSeconds * 60); i++) Frame(scene, stats);
    }
}
