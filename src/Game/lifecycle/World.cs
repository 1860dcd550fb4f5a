namespace Delve.Game.Lifecycle;

/// <summary>
/// The scene root: instantiates the level template, publishes the running <see cref="Level"/>,
/// owns the music and haptics switches, the dig-particle pool and the load and save switches.
/// </summary>
public partial class World : Behaviour
{
    public const int layerTransparent = 1;
    public const int layerPlayer = 3;
    public const int layerUI = 5;
    public const int layerDestroyable = 6;
    public const int layerGround = 7;
    public const int layerFragments = 8;
    public const int layerNuggets = 9;
    public const int wallMask = 128;
    public const int destroyableMask = 64;
    /// <summary>Pit floor and surface ground (layers 6 and 7).</summary>
    public const int landMask = 192;
    public const int ladderLevel = 2;

    public static World? current;
    public static Level? level;
    /// <summary>Index into <see cref="levelPrefabs"/>; reset to 0 at creation, restored from the save file.</summary>
    public static int levelIndex;
    public static int playerLevel;
    /// <summary>The player's music setting (saved in the level record).</summary>
    public static bool music = true;
    /// <summary>The player's haptics setting (saved in the level record).</summary>
    public static bool haptics = true;

    public Transform? poolRoot;
    /// <summary>Background music: enabled and disabled, never restarted.</summary>
    public AudioSource? musicClip;
    public Template? digParticles;
    public Template[] levelPrefabs = Array.Empty<Template>();
    /// <summary>Read the save file at start-up.</summary>
    public bool loadGame = true;
    /// <summary>Write the save file.</summary>
    public bool saveGame = true;
    public bool useOuliner;
    /// <summary>Restore unit poses and carried nuggets from the save file.</summary>
    public bool restoreUnitPositions = true;
    public Transform? trans;
    public GameObject? currentLevel;
    public Pool<VolatileColoredParticles>? digParticlesPool;

    protected override void Awake()
    {
        current = this;
        trans = transform;
        levelIndex = 0;
        playerLevel = 1;
        if (digParticles != null) digParticlesPool = new Pool<VolatileColoredParticles>("digParticles", digParticles, poolRoot);
        PublisherSdk.pauseGameMusic += DecideMusic;
    }

    protected override void OnDestroy() => PublisherSdk.pauseGameMusic -= DecideMusic;

    /// <summary>Replaces any running level with a fresh instance of the current template.</summary>
    public void Initialize()
    {
        if (currentLevel != null)
        {
            currentLevel.SetActive(false);
            Component.Destroy(currentLevel);
        }
        currentLevel = null;
        level = null;
        if (levelIndex < 0 || levelIndex >= levelPrefabs.Length)
        {
            Log.Break("No level template at index " + levelIndex);
            return;
        }
        currentLevel = Component.Instantiate(levelPrefabs[levelIndex], trans);
        level = currentLevel.GetComponent<Level>();
    }

    public void Play()
    {
        if (music && musicClip != null) musicClip.enabled = true;
        level?.Play();
    }

    /// <summary>Dig particles at <paramref name="position"/>, tinted with <paramref name="color"/>.</summary>
    public static void ShowDigParticles(Vector3 position, Color color) =>
        current?.digParticlesPool?.Retrieve().Place(position, color);

    public void ToggleMusic()
    {
        music = !music;
        if (musicClip != null) musicClip.enabled = music;
        DataManager.Save();
    }

    public void ToggleHaptics()
    {
        haptics = !haptics;
        DataManager.Save();
    }

    public void DisableMusicForAds() => DecideMusic(true);

    public void EnableMusicAfterAds() => DecideMusic(false);

    /// <summary>True pauses the music while an advert plays; false resumes it only if the player has music on.</summary>
    public void DecideMusic(bool pauseMusic)
    {
        if (musicClip == null) return;
        musicClip.enabled = !pauseMusic && music;
    }

    public void EnableOutliner(bool sw) { }

    /// <summary>Clamped in-out quadratic easing.</summary>
    public static float EaseInOutQuad(float p)
    {
        p = Mathf.Clamp01(p);
        return p < 0.5f ? 2f * p * p : 1f - (2f - 2f * p) * (2f - 2f * p) / 2f;
    }
}
