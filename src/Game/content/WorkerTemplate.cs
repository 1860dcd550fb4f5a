namespace Delve.Game.Content;

/// <summary>
/// A worker of a tile: the digger's body in green overalls and an orange hard hat, with its name
/// on a label above the head, on a kinematic body with a capsule tagged "Player" like every unit.
/// Until it is hired the figure, the label, the pickup sphere and the collider are off.
/// </summary>
public static class WorkerTemplate
{
    public static readonly Color Overalls = new(0.2f, 0.66f, 0.36f);
    public static readonly Color Shirt = new(0.96f, 0.93f, 0.84f);
    public static readonly Color Hat = new(1f, 0.52f, 0.12f);
    /// <summary>Height of the name label over the feet, world units.</summary>
    public const float LabelHeight = 1.45f;
    /// <summary>World units per canvas unit of the name label: a small tag, well under the player's own counter.</summary>
    public const float LabelScale = 0.0074f;
    /// <summary>Workers walk a little slower than the player at the start; upgrades close the gap.</summary>
    public const float WalkSpeed = 2f, ClimbSpeed = 1.8f;

    /// <summary>Builds an unhired worker under <paramref name="parent"/> at <paramref name="localPosition"/>.</summary>
    public static AIUnit Build(Transform parent, string objectName, Vector3 localPosition)
    {
        var go = new GameObject(objectName) { tag = "Player", layer = PlayerTemplate.UnitLayer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.22f;
        capsule.height = 0.9f;
        capsule.center = new Vector3(0, 0.43f, 0);
        capsule.enabled = false;
        var animator = go.AddComponent<Animator>();

        var unit = go.AddComponent<AIUnit>();
        unit.animator = animator;
        unit.walkSpeed = WalkSpeed;
        unit.climbSpeed = ClimbSpeed;
        unit.maxNuggets = 20;
        unit.detectorPosition = PlayerTemplate.DetectorPosition;
        unit.detectorRadius = PlayerTemplate.DetectorRadius;
        unit.shovelLevels = PlayerTemplate.ShovelColors();
        unit.layerControl = LayerKinds.Create();
        unit.priceModel = Prices.WorkerUpgrades();
        unit.detectorBase = PlayerTemplate.Child("DetectorBase", go.transform, Vector3.Zero);
        unit.collectPoint = PlayerTemplate.Child("CollectPoint", go.transform, new Vector3(0, 1.3f, -0.32f));

        var model = PlayerTemplate.BuildFigure(unit, go.transform, Overalls, Shirt, Hat);
        unit.model = model.gameObject;
        unit.renderer = model.Find("Torso/Belly")?.gameObject.GetComponent<MeshRenderer>();
        // The pickup sphere rides with the figure, so an unhired worker picks nothing up.
        var collector = NuggetCollector.AddTo(unit, new Vector3(0, 0.3f, 0));
        collector.transform.SetParent(model, true);
        unit.model.SetActive(false);

        BuildLabel(unit, go.transform);
        unit.trail = PlayerTemplate.Child("Trail", go.transform, new Vector3(0, 0.05f, 0)).gameObject.AddComponent<TrailRenderer>();
        unit.trail.startColor = Hat;
        unit.trail.enabled = false;
        return unit;
    }

    private static void BuildLabel(AIUnit unit, Transform root)
    {
        var go = new GameObject("NameCanvas") { layer = MainUI.layerUI };
        go.transform.SetParent(root, false);
        go.transform.localPosition = new Vector3(0, LabelHeight, 0);
        go.transform.localScale = new Vector3(LabelScale, LabelScale, LabelScale);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        // Drawn before the player's canvases, so the digger's own counter stays on top where they meet.
        canvas.sortingOrder = -1;
        // A hut or a wall in front hides the name; the worker's own hat never does.
        canvas.depthTested = true;
        canvas.depthLift = 0.5f;
        canvas.rectTransform.sizeDelta = new Vector2(160, 46);
        var back = HudStyle.Fill("Back", go.transform);
        HudStyle.Image(back, HudStyle.Rounded, HudStyle.Panel);
        unit.nameInfo = HudStyle.Label(HudStyle.Fill("Name", go.transform, 4f), "", 33f, Color.white, TextAnchor.MiddleCenter, 3f);
        unit.canvas = canvas;
        go.SetActive(false);
    }
}
