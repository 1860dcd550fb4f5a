using Delve.Engine.IO;

namespace Delve.Game.Tests.Save;

/// <summary>
/// A data folder of its own and a headless game booted in it, as the desktop does: each
/// <see cref="Start"/> is a fresh run of the application that loads whatever file the folder holds.
/// </summary>
internal sealed class SaveWorld : IDisposable
{
    public readonly string folder = Path.Combine(Path.GetTempPath(), "delve-save-" + Guid.NewGuid().ToString("N"));

    public SaveWorld() => Directory.CreateDirectory(folder);

    public string file => Path.Combine(folder, "coreSave.gd2");

    /// <summary>A bare nugget, for levels whose template has none of its own yet.</summary>
    private static readonly Template nugget = new("nugget", p =>
    {
        var o = new GameObject("nugget");
        o.transform.SetParent(p, false);
        o.AddComponent<Nugget>();
        return o;
    });

    /// <param name="dress">Adds to the level template's tree before it wakes (workers, for example).</param>
    public Level Start(bool restoreUnitPositions = true, DateTime? now = null, Action<GameObject>? dress = null)
    {
        PhysicsWorld.Attach(Scene.Reset());
        GameStatics.Reset();
        DataFolder.Use(folder);
        if (now.HasValue)
        {
            var t = now.Value;
            DataManager.clock = () => t;
        }
        GameHost.Boot(new HostOptions { restoreUnitPositions = restoreUnitPositions, writeAnalytics = false, ads = "off" });
        // The start entry runs in the first frame; until then the level template can still be dressed.
        World.current!.levelPrefabs = new[]
        {
            new Template("Level", p =>
            {
                var go = LevelTemplate.Build(p);
                var l = go.GetComponent<Level>()!;
                l.nuggetPrefab ??= nugget;
                dress?.Invoke(go);
                return go;
            }),
        };
        for (int i = 0; i < 5 && (World.level == null || !World.level.isReady); i++) Scene.Active.RunFrame(1f / 60f);
        var level = World.level;
        Assert.NotNull(level);
        Assert.True(level!.isReady);
        return level;
    }

    /// <summary>Removes the backups beside the save, so that a refused save starts a new game.</summary>
    public void DeleteBackups()
    {
        for (int i = 1; i <= DataManager.backupCount; i++) File.Delete(file + ".bak" + i);
    }

    /// <summary>The recovery folders written so far.</summary>
    public string[] RecoveryFolders() => Directory.GetDirectories(folder, "log*");

    public void Dispose()
    {
        DataFolder.Use(null);
        DataManager.ResetStatics();
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
