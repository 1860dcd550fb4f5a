using Delve.Engine.Core;
using Delve.Engine.IO;
using Delve.Engine.Physics;
using Delve.Game.Lifecycle;
using Delve.Game.Map;
using Delve.Game.Platform;

namespace Delve.Bench;

/// <summary>The real game booted headless for a benchmark, in a data folder of its own, and grown by buying tiles.</summary>
internal static class BenchWorld
{
    /// <summary>A fresh game (seed 1, adverts off) in a new temporary data folder <paramref name="dir"/>.</summary>
    public static Scene Boot(string prefix, out string dir)
    {
        dir = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var scene = Scene.Reset();
        PhysicsWorld.Attach(scene);
        GameStatics.Reset();
        DataFolder.Use(dir);
        GameHost.Boot(new HostOptions { seed = 1, ads = "off" });
        return scene;
    }

    /// <summary>Pays and opens tiles 1 to <paramref name="end"/> − 1 in turn, with 40 frames after each.</summary>
    public static void BuyTiles(int end, Action frame)
    {
        for (int t = 1; t < end && t < Level.tileCount; t++)
        {
            var tile = Level.tiles[t];
            tile.Pay(tile.debt);
            tile.Unlock(0);
            for (int i = 0; i < 40; i++) frame();
        }
    }

    /// <summary>Lets go of the data folder and deletes it.</summary>
    public static void Delete(string dir)
    {
        DataFolder.Use(null);
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
    }
}
