namespace Delve.Game.UI;

/// <summary>
/// The heads-up display: coin and gem counters with their count-up, flights of collected coins and
/// gems into them, the pit progress bar, the settings and pet buttons, the boost icons and two pools
/// of rising texts. It also owns the geometry between the world camera and the canvas, and the
/// designer scale every window multiplies its panel by. One per run, published as <see cref="current"/>.
/// </summary>
public partial class MainUI : Behaviour
{
    public const int layerUI = 5;
    /// <summary>Seconds of a counter's count-up.</summary>
    public const float updateTime = 1f;
    /// <summary>Seconds of a flight into a counter.</summary>
    public const float collectTime = 1f;
    /// <summary>Start scale of a flying item relative to its counter icon.</summary>
    public const float smallGem = 0.25f;
    /// <summary>Seconds of the progress bar's drop-in.</summary>
    public const float fallTime = 0.3f;
    /// <summary>The reference screen the layout is designed for, pixels.</summary>
    public const float designerWidth = 1080f, designrHeight = 2400f;

    public static MainUI? current;
    public static bool onboarding;
    /// <summary>Design pixels kept free at the top of the screen for the advert banner.</summary>
    public static int bannerReservedArea = 100;

    /// <summary>
    /// Design height a landscape window must hold: the HUD's corners and the windows centred on the
    /// screen, not the portrait's whole column, so the interface follows the window's shorter side.
    /// </summary>
    public const float landscapeDesignHeight = 1350f;

    /// <summary>
    /// min(screen width / 1080, screen height / 2400) in a portrait window; in a landscape one the
    /// height counts against <see cref="landscapeDesignHeight"/> instead, or a 1280 × 720 HUD would be
    /// a third of its portrait size. Read fresh every time.
    /// </summary>
    public static float designerScale => Screen.width > Screen.height
        ? MathF.Min(Screen.width / designerWidth, Screen.height / landscapeDesignHeight)
        : MathF.Min(Screen.width / designerWidth, Screen.height / designrHeight);

    // Editor references.
    /// <summary>World-space canvas in front of the world camera in which flying items move.</summary>
    public RectTransform? canvasRt;
    public Camera? worldCamera;
    public Text? coins, gems;
    public RectTransform? gemIcon, coinIcon;
    public RectTransform? debugNeedle;
    public GameObject? petButton;
    public PointerFinger? petBtnFinger;
    public TimerIcon? scooter, magnet, doubleSpeed, ballsIntoGems, unlimited;
    public GameObject? settingsContainer;
    public GameObject? progressBar;
    public Image? backBar, fillBar;
    public Text? fillTxt;
    public Image? goalIcon;
    public Text? holeName;
    public GameObject? escentials;
    public GameObject? gemCounter;
    public GameObject? pulseObj;
    public RectTransform[] resizables = Array.Empty<RectTransform>();
    public RectTransform[] scalables = Array.Empty<RectTransform>();
    public Template? messagePrefab, messageBallSoldPrefab;
    public Template? selectPetsPrefab, settingsPrefab;
    public Template? petFocus;
    public GameObject? debugButton;
    /// <summary>Where the pools keep their texts (each text is a world-space canvas of its own).</summary>
    public Transform? messageRoot;
    /// <summary>The screen-space canvas the counters, bar and buttons live on.</summary>
    public Canvas? hudCanvas;
    public bool useDebug;

    // Cached.
    public GameObject? obj;
    public Transform? trans, worldCameraTrans;
    public int layer;
    /// <summary>Flight targets: counter icon positions in canvas units (screen pixels from the centre) and scales.</summary>
    public Vector3 gemPosition, gemScale, coinPosition, coinScale;
    public Pool<PopUpMessage>? messagePool, messageBallPool;
    public float screenRatio, cameraViewHeight, nearClipPlane, xScreenToUI, yScreenToUI;
    public GameObject? window;
    public GameObject? progressBarObj;
    public RectTransform? progressBarRt;
    public Vector2 progressBarPos;
    public GameObject? focus;

    protected override void Awake()
    {
        if (progressBar != null)
        {
            var rt = progressBar.GetComponent<RectTransform>();
            if (rt != null) rt.anchoredPosition = new Vector2(-7.19f, -170f);
        }
        current = this;
        obj = gameObject;
        layer = obj.layer;
        trans = transform;
        worldCameraTrans = worldCamera?.transform;
        MeasureCamera();
        messagePool = messagePrefab != null ? new Pool<PopUpMessage>("message", messagePrefab, messageRoot ?? trans) : null;
        messageBallPool = messageBallSoldPrefab != null ? new Pool<PopUpMessage>("ballSold", messageBallSoldPrefab, messageRoot ?? trans) : null;
        FitFlightCanvas();
        RememberDesign();
        if (designerScale < 1f) Resize(designerScale);
        progressBarObj = progressBar;
        progressBarRt = progressBar?.GetComponent<RectTransform>();
        if (progressBarRt != null) progressBarPos = progressBarRt.anchoredPosition;
        StartCoroutine(IconPositions());
        // The development panel only in a run started with --debug, whatever the build.
        debugButton?.SetActive(DebugButton.allowed);
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    private void MeasureCamera()
    {
        screenRatio = Screen.width / (float)Screen.height;
        float fov = worldCamera != null ? worldCamera.fieldOfView : 60f;
        cameraViewHeight = 2f * MathF.Tan(fov * MathF.PI / 180f / 2f);
        nearClipPlane = worldCamera != null ? worldCamera.nearClipPlane : 0.3f;
        var own = hudCanvas != null ? hudCanvas.rectTransform.rect : new Rect(0, 0, Screen.width, Screen.height);
        xScreenToUI = own.width > 0 ? own.width / Screen.width : 1f;
        yScreenToUI = own.height > 0 ? own.height / Screen.height : 1f;
    }

    /// <summary>One canvas unit of the flight canvas is one screen pixel at its distance from the camera.</summary>
    private void FitFlightCanvas()
    {
        if (canvasRt == null) return;
        canvasRt.sizeDelta = new Vector2(Screen.width, Screen.height);
        float z = canvasRt.transform.localPosition.Z;
        float s = cameraViewHeight * z / Screen.height;
        canvasRt.localScale = new Vector3(s, s, s);
    }

    /// <summary>Shrinks the layout made for 1080 × 2400 onto a smaller screen, once at start.</summary>
    private void Resize(float k)
    {
        for (int i = 0; i < resizables.Length; i++)
        {
            var r = resizables[i];
            if (r == null) continue;
            r.localScale *= k;
            r.anchoredPosition *= k;
        }
        for (int i = 0; i < scalables.Length; i++)
            if (scalables[i] != null) scalables[i].localScale *= k;
    }

    // One frame first, so the layout pass has placed the icons before their positions are read.
    private System.Collections.IEnumerator IconPositions()
    {
        yield return null;
        RecordIconPositions();
    }

    /// <summary>Reads where the counter icons are now: the end points and scales of flights.</summary>
    public void RecordIconPositions()
    {
        UILayout.Run();
        if (gemIcon != null)
        {
            gemPosition = UIToScreen(gemIcon.transform.position);
            gemScale = IconScale(gemIcon);
        }
        if (coinIcon != null)
        {
            coinPosition = UIToScreen(coinIcon.transform.position);
            coinScale = IconScale(coinIcon);
        }
    }
}
