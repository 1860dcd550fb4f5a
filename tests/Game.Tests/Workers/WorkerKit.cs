namespace Delve.Game.Tests.Workers;

/// <summary>The real workers of a real tile, and ways to hire them and watch them work.</summary>
internal static class WorkerKit
{
    public static AIUnit[] Workers(MapTile tile) => tile.unitShop!.vendor!.units;

    /// <summary>Pays and hires worker <paramref name="index"/> of <paramref name="tile"/> the way the shop does.</summary>
    public static AIUnit Hire(MapTile tile, int index)
    {
        var w = Workers(tile)[index];
        w.Pay(w.cost);
        w.Unlock(0);
        return w;
    }

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="seconds"/> pass; answers the game seconds it took, or −1.</summary>
    public static float StepUntil(WorldFixture w, Func<bool> done, float seconds)
    {
        float start = Time.time;
        int frames = (int)MathF.Ceiling(seconds / WorldFixture.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            w.Step(1);
            if (done()) return Time.time - start;
        }
        return -1f;
    }
}
