namespace Delve.Game.Content;

/// <summary>
/// The player's unit: a chunky little digger with a yellow hard hat, a basket on its back and a
/// two-coloured shovel, on a kinematic body with a capsule tagged "Player" on layer 3; its camera rig
/// offsets, its pickup sphere and magnet, and the full-screen touch pad.
/// </summary>
public static partial class PlayerTemplate
{
    /// <summary>Physics layer of every unit.</summary>
    public const int UnitLayer = 3;

    /// <summary>Camera offsets from the pivot (right, up, forward): high over the surface, lower and closer looking into the pit.</summary>
    public static readonly Vector3 FollowOffsetSurface = new(0f, 10.8f, -7.0f);
    public static readonly Vector3 FollowOffsetPit = new(0f, 7.7f, -5.3f);
    /// <summary>
    /// Where the camera looks, ahead of the digger. Looking at the digger itself put it mid-screen and
    /// left the lower half for the ground nearer the camera: the pit's dark cut face took a fifth of a
    /// portrait screen. Aiming 1.6 m ahead in the pit moves the digger to about 60 % down the screen, brings the
    /// pit's near edge to the bottom tenth (a fifth with the digger at the near row) and shows more of the far wall with its ladder; on the
    /// surface the aim shows the ground ahead (shops, spots) instead of the island's near cut face.
    /// </summary>
    public static readonly Vector3 FollowAimSurface = new(0f, 0f, 1.5f), FollowAimPit = new(0f, 0f, 1.6f);
    /// <summary>
    /// A landscape window sees almost twice as wide at the same height of view: the rig comes this
    /// much closer so the island fills the width instead of a band of sea and dark ground.
    /// </summary>
    public const float LandscapeCloseness = 0.65f;
    /// <summary>Most of the digger's distance from the row's centre line is not followed across the row (see <see cref="PlayerController.rowCentering"/>).</summary>
    public const float RowCentering = 0.6f;

    /// <summary>The wall test's sphere: just above the feet and a little ahead, so the ground itself never blocks.</summary>
    public static readonly Vector3 DetectorPosition = new(0f, 0.1f, 0.26f);
    public const float DetectorRadius = 0.08f;

    public static Template Create() => new("Player", parent => Build(parent).gameObject);

    /// <summary>Builds the player under <paramref name="parent"/>, with the pad's canvas as its child.</summary>
    public static PlayerController Build(Transform? parent)
    {
        var go = new GameObject("Player") { tag = "Player", layer = UnitLayer };
        go.transform.SetParent(parent, false);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        // The capsule reaches a hair below the feet so the block underfoot counts as touched.
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.22f;
        capsule.height = 0.9f;
        capsule.center = new Vector3(0, 0.43f, 0);

        var animator = go.AddComponent<Animator>();
        var follow = go.AddComponent<CameraFollow>();
        follow.followStep = 0.1f;
        follow.lookStep = 0.1f;
        // The unit turns as it walks; the camera must not swing round with it.
        follow.worldAxis = true;
        follow.keepForwardAlignment = true;

        var player = go.AddComponent<PlayerController>();
        player.animator = animator;
        player.walkSpeed = 2.4f;
        player.climbSpeed = 2f;
        player.maxNuggets = 20;
        player.detectorPosition = DetectorPosition;
        player.detectorRadius = DetectorRadius;
        player.followOffsetSurface = FollowOffsetSurface;
        player.followOffsetPit = FollowOffsetPit;
        player.arrowPathPrefab = ArrowPathTemplate.Create();
        player.guideHintPrefab = GuideHintTemplate.Create();
        player.followAimSurface = FollowAimSurface;
        player.followAimPit = FollowAimPit;
        player.landscapeCloseness = LandscapeCloseness;
        player.rowCentering = RowCentering;
        player.shovelLevels = ShovelColors();
        player.layerControl = LayerKinds.Create();
        player.upgradePriceModel = new PriceModelSO { name = "PlayerUpgrades", basePrice = 10, increment = 0.35f };

        var detector = Child("DetectorBase", go.transform, Vector3.Zero);
        player.detectorBase = detector;
        var pivot = Child("CameraPivot", go.transform, new Vector3(0, 0.4f, 0));
        player.pivot = pivot;
        player.collectPoint = Child("CollectPoint", go.transform, new Vector3(0, 1.3f, -0.32f));

        BuildFigure(player, go.transform);

        HudPlayerCanvas.AttachTo(player, PopupTemplates.LevelUp());
        player.nuggetCollector = NuggetCollector.AddTo(player, new Vector3(0, 0.3f, 0));
        // Each pickup level reaches 5 cm further, so a few levels show in play.
        player.nuggetCollector.extraRadius = 0.05f;
        player.magnet = BuildMagnet(player, go.transform);
        player.magnetPopup = MagnetPopupTemplate.Create();
        player.particles = AddParticles(go.transform, "LevelUpParticles", new Color(1f, 0.86f, 0.2f));
        player.upgradeParticles = AddParticles(go.transform, "UpgradeParticles", new Color(0.35f, 0.9f, 1f));
        player.trail = Child("Trail", go.transform, new Vector3(0, 0.05f, 0)).gameObject.AddComponent<TrailRenderer>();
        player.trail.enabled = false;

        player.inputPad = BuildPad(go.transform);
        return player;
    }

    /// <summary>Shovel head and handle colours per shovel level: iron on wood, then copper, steel, gold, emerald, ruby, diamond.</summary>
    public static ShovelLevelsSO ShovelColors() => new()
    {
        name = "ShovelLevels",
        colors = new[]
        {
            Shovel(0.62f, 0.64f, 0.68f, 0.58f, 0.38f, 0.2f),
            Shovel(0.85f, 0.5f, 0.28f, 0.45f, 0.28f, 0.16f),
            Shovel(0.78f, 0.84f, 0.9f, 0.82f, 0.18f, 0.16f),
            Shovel(1f, 0.8f, 0.22f, 0.24f, 0.24f, 0.3f),
            Shovel(0.25f, 0.85f, 0.5f, 0.9f, 0.9f, 0.85f),
            Shovel(0.9f, 0.15f, 0.3f, 0.2f, 0.2f, 0.22f),
            Shovel(0.55f, 0.95f, 1f, 0.35f, 0.3f, 0.75f),
        },
    };

    private static ShovelData Shovel(float hr, float hg, float hb, float r, float g, float b) =>
        new() { head = new Color(hr, hg, hb), handle = new Color(r, g, b) };

    private static GameObject BuildMagnet(PlayerController player, Transform parent)
    {
        var t = Child("Magnet", parent, new Vector3(0, 0.3f, 0));
        var sphere = t.gameObject.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 2.5f;
        t.gameObject.AddComponent<Magnet>().player = player;
        t.gameObject.SetActive(false);
        return t.gameObject;
    }

    private static ParticleSystem AddParticles(Transform parent, string name, Color color)
    {
        var ps = Child(name, parent, new Vector3(0, 0.6f, 0)).gameObject.AddComponent<ParticleSystem>();
        ps.startColor = color;
        return ps;
    }

    internal static Transform Child(string name, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go.transform;
    }
}
