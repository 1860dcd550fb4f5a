using System.Text.Json;
using Delve.Engine.IO;

namespace Delve.Game.Tests.EndToEnd;

/// <summary>
/// One headless run of the whole game as the desktop makes it (scene, physics, seed, data folder,
/// <see cref="GameHost.Boot"/>), optionally with the demo player at the pad. It listens to the log
/// for the diagnostics a run must never print, and reads the run summary the --dump option writes.
/// Several runs may share a data folder, as restarts of the application do.
/// </summary>
internal sealed class DemoRun : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public readonly string folder;
    public readonly List<string> diagnostics = new();
    public readonly int exceptionsBefore;
    private readonly Scene scene;
    private readonly Action<Debug.Level, string> sink;
    private int frames;

    /// <param name="mineDepth">Digs the home pit down this far at the start, as --mine-depth does.</param>
    public DemoRun(bool demo, string? folder = null, int seed = 1, int mineDepth = 0, bool guided = false)
    {
        this.folder = folder ?? Path.Combine(Path.GetTempPath(), "delve-e2e-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(this.folder);
        scene = Scene.Reset();
        PhysicsWorld.Attach(scene);
        GameStatics.Reset();
        Debug.console = false;
        sink = Listen;
        Debug.AddSink(sink);
        exceptionsBefore = Debug.exceptionCount;
        DataFolder.Use(this.folder);
        GameHost.Boot(new HostOptions { seed = seed, demo = demo, mineDepth = mineDepth, demoGuided = guided });
    }

    public int exceptions => Debug.exceptionCount - exceptionsBefore;
    public float seconds => frames * FrameTime;

    public void StepSeconds(float s)
    {
        int n = (int)MathF.Ceiling(s / FrameTime);
        for (int i = 0; i < n; i++) scene.RunFrame(FrameTime);
        frames += n;
    }

    /// <summary>Steps until the level has started (the publisher service starts it in the first frame).</summary>
    public Level Started()
    {
        for (int i = 0; i < 10 && (World.level == null || !World.level.isReady); i++) StepSeconds(FrameTime);
        var level = World.level;
        Assert.True(level != null && level.isReady, "the game did not start");
        return level!;
    }

    /// <summary>The run summary exactly as --dump writes it.</summary>
    public JsonDocument Dump() => JsonDocument.Parse(GameHost.DumpJson(seconds, frames, 1));

    // "should not" and "Unexpected" are how the game words the states it must never reach.
    private void Listen(Debug.Level level, string message)
    {
        if (message.Contains("should not", StringComparison.OrdinalIgnoreCase) || message.Contains("Unexpected", StringComparison.Ordinal))
            diagnostics.Add(message);
    }

    public void Dispose()
    {
        Debug.RemoveSink(sink);
        DataFolder.Use(null);
    }

    /// <summary>Deletes a data folder the runs shared.</summary>
    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }
}
