using Delve.Engine.IO;

namespace Delve.Game.Tests;

/// <summary>
/// Builds the real game headless in a fresh scene with its own data folder: the scene root through
/// <see cref="GameHost.Boot"/>, started by the publisher service in the first frame. Dispose puts
/// the data folder back and deletes the temporary one.
/// </summary>
public sealed class WorldFixture : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public readonly Scene scene;
    public readonly string dataDir;

    /// <param name="options">The run's options; by default seed 1 and no advert ever ready, so no advert
    /// card covers a screen a test presses on (the advert tests ask for ready adverts).</param>
    /// <param name="start">Run the first frame, in which the game starts.</param>
    public WorldFixture(HostOptions? options = null, bool start = true)
    {
        scene = Scene.Reset();
        PhysicsWorld.Attach(scene);
        GameStatics.Reset();
        Debug.console = false;
        dataDir = Path.Combine(Path.GetTempPath(), "delve-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        DataFolder.Use(dataDir);
        GameHost.Boot(options ?? new HostOptions { seed = 1, ads = "never" });
        if (start) Step(1);
    }

    public Level level => World.level ?? throw new InvalidOperationException("The game has not started.");
    public Core core => gv.core ?? throw new InvalidOperationException("No application component.");
    public World world => World.current ?? throw new InvalidOperationException("No world.");

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) scene.RunFrame(FrameTime);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Keeps the publisher service from starting the game (for tests that drive the level themselves).</summary>
    public void HoldStart()
    {
        var sdk = scene.Find("PublisherSdk")?.GetComponent<PublisherSdkService>();
        if (sdk != null) sdk.enabled = false;
    }

    /// <summary>A level built from the level template without the start-up: no world, no play.</summary>
    public static Level BareLevel()
    {
        var obj = Component.Instantiate(LevelTemplate.Create(), null);
        var level = obj.GetComponent<Level>()!;
        World.level = level;
        return level;
    }

    public void Dispose()
    {
        DataFolder.Use(null);
        try { Directory.Delete(dataDir, true); }
        catch (IOException) { }
    }
}
