namespace Delve.Game.Content;

/// <summary>
/// The pre-fractured block sets the level keeps under its "shatteredBlocks" object, and the shine
/// effect of special layers.
/// </summary>
public static partial class FragmentSets
{
    /// <summary>Physics layer of flying fragments (they bounce off the pit but never block a unit).</summary>
    public const int FragmentLayer = 8;

    /// <summary>
    /// Adds <paramref name="count"/> inactive fragment sets under <paramref name="parent"/>: each is one
    /// block cut into 2 × 2 × 2 uneven pieces with dynamic bodies.
    /// </summary>
    public static void Build(Transform parent, int count, float cell = 0.5f)
    {
        // Pieces bounce off the pit and the blocks, not off each other: a burst is eight pieces
        // flung apart for a second and a half, and their pairs were most of a digging step's contacts.
        Physics.IgnoreLayerCollision(FragmentLayer, FragmentLayer);
        var placeholder = new Material("Fragment");
        for (int s = 0; s < count; s++)
        {
            var set = new GameObject("Fragments" + s.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
            set.transform.SetParent(parent, false);
            var fr = set.AddComponent<Fragments>();
            var pieces = Fragmentation.SplitBox(new Vector3(cell - TileTemplate.BlockGap, TileTemplate.BlockHeight, cell - TileTemplate.BlockGap), 2, 2, 2, 0.35f, 17 + s % 4);
            fr.transforms = new Transform[pieces.Length];
            fr.renderers = new MeshRenderer[pieces.Length];
            fr.bodies = new Rigidbody[pieces.Length];
            for (int i = 0; i < pieces.Length; i++)
            {
                var piece = TileTemplate.Child("Piece" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), set.transform, pieces[i].localPosition);
                piece.gameObject.layer = FragmentLayer;
                fr.renderers[i] = TileTemplate.Visual(piece, pieces[i].mesh);
                // A burst dresses the pieces in the broken block's look; giving each its one
                // material slot now keeps that first dressing from making the slot in play.
                fr.renderers[i].sharedMaterial = placeholder;
                var box = piece.gameObject.AddComponent<BoxCollider>();
                box.size = pieces[i].size;
                var body = piece.gameObject.AddComponent<Rigidbody>();
                body.mass = 0.2f;
                // Debris lives a second and a half: a piece that slips through a wall costs nothing,
                // while sweeping every flying piece was most of a digging frame.
                body.continuousCollision = false;
                fr.transforms[i] = piece;
                fr.bodies[i] = body;
            }
            set.SetActive(false);
        }
    }

    /// <summary>The shine effect template: a short burst of glinting sparkles.</summary>
    public static Template Shine() => new("BlockShineEffect", parent =>
    {
        var go = new GameObject("BlockShineEffect");
        go.transform.SetParent(parent, false);
        var fx = go.AddComponent<BlockShineEffect>();
        var ps = go.AddComponent<ParticleSystem>();
        ps.startColor = new Color(1f, 0.97f, 0.7f);
        ps.startLifetime = 0.7f;
        ps.startSpeed = 1.6f;
        ps.startSize = 0.07f;
        ps.burstCount = 18;
        ps.gravityModifier = -0.1f;
        ps.coneAngle = 70f;
        ps.shape = ParticleSystem.Shape.Sphere;
        ps.duration = 0.4f;
        fx.particles = ps;
        return go;
    });
}
