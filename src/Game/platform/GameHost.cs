using Delve.Engine.IO;

namespace Delve.Game.Platform;

/// <summary>
/// The front ends' one door into the game: build the scene root in the active scene and let the
/// publisher service start the game; write the run summary at the end.
/// </summary>
public static partial class GameHost
{
    /// <summary>
    /// Builds the scene root in <see cref="Scene.Active"/>: the camera rig, the <see cref="Core"/>,
    /// the <see cref="World"/> with the level template, and the publisher service, which calls the
    /// start entry in the first frame. Nothing of the game exists before that frame.
    /// </summary>
    public static void Boot(HostOptions options)
    {
        Random.InitState(options.seed);
        DebugButton.allowed = options.debug;
        PublisherSdk.Configure(options.ads, options.writeAnalytics ? DataFolder.path : null);
        RewardedAds.showAds = options.ads != "off";
        Component.Instantiate(SceneRoot(options), null);
        if (options.demo) DemoPlayer.Launch().guided = options.demoGuided;
        if (options.mineDepth > 0) DebugMineDepth.Launch(options.mineDepth);
        if (options.monumentFill > 0) DebugMonumentFill.Launch(options.monumentFill);
        if (options.playerAt.HasValue) DebugPlayerAt.Launch(options.playerAt.Value);
        if (options.pets > 0) DebugPets.Launch(options.pets);
        if (options.open != null) DebugOpenWindow.Launch(options.open);
    }

    /// <summary>The scene root as a template, so every reference is wired before any component wakes up.</summary>
    public static Template SceneRoot(HostOptions options) => new("SceneRoot", _ =>
    {
        var root = new GameObject("SceneRoot");

        var mover = new GameObject("CameraMover");
        mover.transform.SetParent(root.transform, false);
        var camObj = new GameObject("Main Camera");
        camObj.transform.SetParent(mover.transform, false);
        camObj.transform.position = new Vector3(0f, 11f, -9f);
        camObj.transform.LookAt(new Vector3(0f, -1f, 1.5f));
        var camera = camObj.AddComponent<Camera>();
        Camera.main = camera;
        var shake = camObj.AddComponent<CamShakeSimple>();

        var coreObj = new GameObject("Core");
        coreObj.transform.SetParent(root.transform, false);
        var core = coreObj.AddComponent<Core>();
        core.mainCamera = camera;
        core.cameraMover = mover;
        core.camShake = shake;
        core.goog = coreObj.AddComponent<GoogReview>();
        core.music = coreObj.AddComponent<AudioSource>();

        var worldObj = new GameObject("World");
        worldObj.transform.SetParent(root.transform, false);
        var poolRoot = new GameObject("Pools");
        poolRoot.transform.SetParent(worldObj.transform, false);
        var world = worldObj.AddComponent<World>();
        world.poolRoot = poolRoot.transform;
        world.digParticles = NuggetTemplate.DigParticles();
        world.musicClip = worldObj.AddComponent<AudioSource>();
        world.musicClip.loop = true;
        world.musicClip.enabled = false;
        world.levelPrefabs = new[] { LevelTemplate.Create() };
        world.loadGame = options.loadGame;
        world.saveGame = options.saveGame;
        world.restoreUnitPositions = options.restoreUnitPositions;

        core.mainUI = HudTemplate.Build(root.transform, camera);
        var sdk = new GameObject("PublisherSdk");
        sdk.transform.SetParent(root.transform, false);
        sdk.AddComponent<PublisherSdkService>().core = core;
        return root;
    });
}
