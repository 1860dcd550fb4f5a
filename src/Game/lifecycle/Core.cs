namespace Delve.Game.Lifecycle;

/// <summary>
/// The application component. The publisher service calls <see cref="StartAfterOVPInit"/> once it
/// is ready; before that nothing of the game exists. Focus, pause and quit save once loaded.
/// </summary>
public partial class Core : Behaviour
{
    public MainUI? mainUI;
    /// <summary>Background music toggled by the audio button.</summary>
    public AudioSource? music;
    /// <summary>Icon of the music button, dimmed when muted.</summary>
    public Image? musicIcon;
    /// <summary>Rig that the camera follow moves.</summary>
    public GameObject? cameraMover;
    public GoogReview? goog;
    public CamShakeSimple? camShake;
    public Camera? mainCamera;
    /// <summary>The settings record; replaced when the save file is loaded.</summary>
    public SaveData saveData = new();
    public bool isFocused;
    /// <summary>The game has been loaded; gates focus and pause handling.</summary>
    public bool isLoaded;

    private bool started;

    protected override void Awake()
    {
        // Whatever was set on the settings record before this component existed carries over.
        saveData = pd.saveData;
        gv.core = this;
    }

    /// <summary>The start entry; runs once, whoever calls it again.</summary>
    public void StartAfterOVPInit()
    {
        if (started)
        {
            Log.Break("StartAfterOVPInit called twice");
            return;
        }
        started = true;

        FramePacing.targetFrameRate = 60;
        FramePacing.vSyncCount = 0;
        Tween.Init(5000);
        if (camShake != null && mainCamera != null)
        {
            camShake.mainCamera = mainCamera;
            camShake.originalCameraPosition = mainCamera.transform.position;
        }
        World.current?.Initialize();
        DataManager.Load();
        World.current?.Play();
    }

    /// <summary>Marks the game loaded; the end of a load that read or created the save file.</summary>
    public void LoadData()
    {
        isFocused = true;
        isLoaded = true;
        pd.saveData.firstOpen = false;
    }

    public void LoadCheck() => LoadData();

    protected override void OnApplicationFocus(bool focus)
    {
        if (!isLoaded) return;
        isFocused = focus;
        if (!focus) World.level?.player?.FingerLifted();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (!isLoaded) return;
        isFocused = false;
        DataManager.Save();
    }

    protected override void OnApplicationQuit()
    {
        if (!isLoaded) return;
        isFocused = false;
        DataManager.Save();
    }

    // Hooks the publisher's sample flow expects; this game needs none of them.
    public void InitServices() { }
    public void SetupAds() { }
    public void UpdateCoins() { }
    public void DestroyAds() { }
    public void BeginMenu() { }
    public void LocalizeMisc() { }
    public void CheckAskRate() { }
    public void AskRate() { }
    public void CloseProcessing() { }
}
