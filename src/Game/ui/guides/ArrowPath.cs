namespace Delve.Game.UI.Guides;

/// <summary>
/// The guide arrow: a ribbon on the ground from the player (<see cref="start"/>) to the next goal,
/// down and up the pits' ways and across tiles, its arrow texture crawling towards the goal. The
/// ribbon's mesh has room for <see cref="maxLegs"/> legs and is rewritten in place, so following a
/// walking player allocates nothing; unused legs collapse onto the last point.
/// </summary>
public partial class ArrowPath : Behaviour
{
    /// <summary>Most legs a ribbon can have (the longest route: player, two ports, their feet, a few end points).</summary>
    public const int maxLegs = 12;
    /// <summary>Below this height a point counts as below ground.</summary>
    public const float belowGround = -0.1f;

    /// <summary>Ribbon width, metres.</summary>
    public float width = 0.5f;
    /// <summary>Texture scroll speed, texture lengths per second.</summary>
    public float speed = 1f;
    /// <summary>Horizontal texture offset.</summary>
    public float center = 0.5f;
    /// <summary>How far the ribbon floats off what it lies on, metres, so it never flickers into the ground.</summary>
    public float lift = 0.04f;
    public MeshFilter? filter;
    public MeshRenderer? renderer;
    public GameObject? obj;
    public Transform? start;
    public MapTile? tile;
    public Vector3[] endPoints = Array.Empty<Vector3>();
    public float half = 0.25f;
    public bool disabled = true;
    public float offset;

    /// <summary>The waypoints of the last trace: <see cref="waypointCount"/> of them are valid.</summary>
    public readonly Vector3[] waypoints = new Vector3[maxLegs + 1];
    public int waypointCount { get; private set; }

    /// <summary>A first-time hint shown by the arrow (its canvas under <see cref="captionRoot"/>), or nothing.</summary>
    public Text? caption;
    public Transform? captionRoot;
    /// <summary>Metres ahead of the player along the arrow, and above the ground, where the hint floats.</summary>
    public float captionAhead = 1.1f, captionHeight = 1.0f;

    private Mesh? ribbon;
    private Vector3[] verts = Array.Empty<Vector3>(), norms = Array.Empty<Vector3>();
    private Vector2[] uvs = Array.Empty<Vector2>();

    public virtual void Initialize(Transform pt)
    {
        obj = gameObject;
        start = pt;
        half = width * 0.5f;
        MakeRibbon();
    }

    /// <summary>Points the arrow at <paramref name="end"/> on tile <paramref name="tl"/> and traces it from the player.</summary>
    public virtual void SetDestination(MapTile tl, Vector3[] end, bool onPitFloor, bool hasBasket, bool ignoreBasket, bool show)
    {
        tile = tl;
        endPoints = end;
        disabled = false;
        if (show) gameObject.SetActive(true);
        Trace(onPitFloor, hasBasket, ignoreBasket);
    }

    /// <summary>Scrolls the arrow texture; called by the player every physics step.</summary>
    public virtual void Tick(float deltaTime)
    {
        FaceCaption();
        BobMarker(deltaTime);
        offset -= speed * deltaTime;
        // Keep the offset small: texture offsets lose precision far from zero.
        if (offset < -1000f) offset += 1000f;
        var mat = renderer != null ? renderer.sharedMaterial : null;
        if (mat != null) mat.mainTextureOffset = new Vector2(center, offset);
    }

    public virtual void Disable()
    {
        disabled = true;
        gameObject.SetActive(false);
    }

    public virtual void Show(bool sw)
    {
        if (disabled) return;
        gameObject.SetActive(sw);
    }

    /// <summary>Rebuilds the waypoints from the player's place and redraws the ribbon along them.</summary>
    public virtual void Trace(bool onPitFloor, bool hasBasket, bool ignoreBasket)
    {
        if (start == null || tile == null) return;
        Waypoints(onPitFloor, hasBasket, ignoreBasket);
        BuildRibbon();
        PlaceCaption();
        PlaceMarker();
    }

    /// <summary>Shows <paramref name="text"/> by the arrow (its source form; the language table translates it), or hides the hint when null.</summary>
    public void SetCaption(string? text)
    {
        if (captionRoot == null || caption == null) return;
        bool show = !string.IsNullOrEmpty(text);
        if (show && caption.text != text) caption.text = text!;
        if (captionRoot.gameObject.activeSelf != show) captionRoot.gameObject.SetActive(show);
        if (show) PlaceCaption();
    }

    private void PlaceCaption()
    {
        if (captionRoot == null || !captionRoot.gameObject.activeSelf || waypointCount < 2) return;
        var a = waypoints[0];
        var d = waypoints[1] - a;
        float len = d.Length();
        var at = a + (len > 1e-4f ? d / len * MathF.Min(captionAhead, len) : Vector3.Zero);
        captionRoot.position = at + new Vector3(0, captionHeight, 0);
        FaceCaption();
    }

    private void FaceCaption()
    {
        if (captionRoot == null || !captionRoot.gameObject.activeSelf) return;
        var ui = MainUI.current;
        var cam = ui?.worldCameraTrans;
        if (cam != null) captionRoot.rotation = cam.rotation;
        // The plate's canvas units are design pixels: it keeps one size on screen however far it stands.
        float perPixel = ui != null ? ui.CanvasScale(captionRoot.position) : 0f;
        float s = MainUI.designerScale * (perPixel > 0f ? perPixel : 0.005f);
        captionRoot.localScale = new Vector3(s, s, s);
    }
}
