namespace Delve.Game.Units;

/// <summary>
/// The soft dark blob on the ground under a figure (the digger, a worker, a pet). It lies on the
/// ground straight below the feet, so a figure off the ground (a drop into the pit, a ride, a climb)
/// leaves it below, smaller and fainter with the height and gone past <see cref="fadeHeight"/>.
/// </summary>
public sealed class FigureShadow : Behaviour
{
    /// <summary>The blob: a flat quad on a child of the figure's root (it turns with the figure).</summary>
    public SpriteQuad? blob;
    /// <summary>
    /// Width and depth of the blob's quad on the ground, metres. The blob is dark only in the middle of
    /// its quad and fades out towards the edge, so the quad is about four times the figure's footprint:
    /// any smaller and the figure itself hides the whole blob from the camera above and behind it.
    /// </summary>
    public Vector2 size = new(2f, 1.7f);
    /// <summary>Alpha of the blob's tint with the feet on the ground.</summary>
    public float darkness = 1f;
    /// <summary>Height of the feet over the ground at which the blob is gone, metres.</summary>
    public float fadeHeight = 2.5f;
    /// <summary>
    /// The figure's visible model: while it is switched off (a worker of a sleeping tile) the blob
    /// is hidden too and no ground is looked for, so a hidden figure costs no ray a frame.
    /// </summary>
    public GameObject? figure;

    /// <summary>The ground is looked for from a little above the feet (feet sunk into a soft floor still find it).</summary>
    private const float probeUp = 0.4f;

    /// <summary>Puts a blob under <paramref name="root"/>'s feet, <paramref name="width"/> by <paramref name="depth"/> metres.</summary>
    public static FigureShadow AddTo(Transform root, float width, float depth, GameObject? figure = null)
    {
        var child = new GameObject("Shadow");
        child.transform.SetParent(root, false);
        var quad = child.AddComponent<SpriteQuad>();
        quad.texture = BlobTexture;
        quad.color = new Color(1f, 1f, 1f, 0f);
        var shadow = root.gameObject.AddComponent<FigureShadow>();
        shadow.blob = quad;
        shadow.size = new Vector2(width, depth);
        shadow.figure = figure;
        return shadow;
    }

    private static Texture2D? blobTexture;

    /// <summary>Black, solid in the middle and fading out softly to the quad's edge; one for every figure.</summary>
    private static Texture2D BlobTexture
    {
        get
        {
            if (blobTexture != null) return blobTexture;
            const int edge = 64;
            var t = new Texture2D(edge, edge, "FigureShadow");
            var c = new Vector2(edge * 0.5f);
            new SpritePainter(t).FillSoft(q => SpritePainter.Circle(q, c, edge * 0.32f), new Color(0f, 0f, 0f, 0.65f), edge * 0.16f);
            t.Apply();
            return blobTexture = t;
        }
    }

    protected override void LateUpdate() => Follow();

    /// <summary>Lays the blob on the ground below the feet and fades it with their height.</summary>
    public void Follow()
    {
        if (blob == null || blob.destroyed) return;
        bool shown = figure == null || figure.activeSelf;
        if (blob.gameObject.activeSelf != shown) blob.gameObject.SetActive(shown);
        if (!shown) return;
        var feet = transform.position;
        float reach = probeUp + fadeHeight;
        if (!GroundUnder(feet + Vector3.UnitY * probeUp, reach, out var hit))
        {
            blob.color.a = 0f;
            return;
        }
        float height = MathF.Max(0f, feet.Y - hit.point.Y);
        float left = 1f - Mathf.Clamp01(height / fadeHeight);
        blob.color.a = darkness * left * left;
        // The blob's size is set in world metres, whatever the root's scale.
        var scale = transform.lossyScale;
        float grow = 0.6f + 0.4f * left;
        blob.size = new Vector2(size.X * grow / MathF.Max(scale.X, 1e-3f), size.Y * grow / MathF.Max(scale.Z, 1e-3f));
        blob.transform.position = new Vector3(feet.X, hit.point.Y, feet.Z);
    }

    /// <summary>
    /// The ground straight below <paramref name="origin"/>; a ray that runs down the hair-wide gap
    /// between two blocks tries again from the corners of a small square around the point.
    /// </summary>
    private static bool GroundUnder(Vector3 origin, float reach, out RaycastHit hit)
    {
        const float probe = UnitController.gapProbe;
        for (int i = 0; i < 5; i++)
        {
            var o = i == 0 ? origin : origin + new Vector3((i & 1) == 0 ? -probe : probe, 0, i < 3 ? -probe : probe);
            if (Physics.Raycast(o, -Vector3.UnitY, out hit, reach, UnitController.groundMask)) return true;
        }
        hit = default;
        return false;
    }
}
