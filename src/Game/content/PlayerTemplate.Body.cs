namespace Delve.Game.Content;

public static partial class PlayerTemplate
{
    /// <summary>The figure is modelled at 0.8 m and shown a quarter larger, so it reads from the camera.</summary>
    public const float FigureScale = 1.25f;

    private static readonly Color Skin = new(1f, 0.8f, 0.62f);
    private static readonly Color Overalls = new(0.2f, 0.42f, 0.82f);
    private static readonly Color Shirt = new(0.93f, 0.36f, 0.24f);
    private static readonly Color Boots = new(0.32f, 0.22f, 0.16f);
    private static readonly Color HatYellow = new(1f, 0.82f, 0.1f);
    private static readonly Color Wicker = new(0.78f, 0.56f, 0.3f);
    private static readonly Color Eye = new(0.12f, 0.1f, 0.12f);

    /// <summary>
    /// The figure, facing local +z: stubby legs and arms on joints the pose turns, a small body, a big
    /// head under a yellow hard hat, the basket on the back (−z) and the shovel in the right hand.
    /// </summary>
    private static void BuildFigure(PlayerController player, Transform root) => BuildFigure(player, root, Overalls, Shirt, HatYellow);

    /// <summary>The same figure for any unit, in its own overalls, shirt and hat colours; returns the model.</summary>
    internal static Transform BuildFigure(UnitController player, Transform root, Color overalls, Color shirt, Color hatColor)
    {
        var model = Child("Model", root, Vector3.Zero);
        model.localScale = new Vector3(FigureScale, FigureScale, FigureScale);
        var pose = root.gameObject.AddComponent<DiggerPose>();
        FigureShadow.AddTo(root, 2f, 1.7f, model.gameObject);
        pose.model = model;

        var key = (overalls, shirt, hatColor);
        if (!jointMeshes.TryGetValue(key, out var joints)) jointMeshes[key] = joints = BuildJointMeshes(overalls, shirt, hatColor);
        // One material per figure (so nothing done to one figure's look reaches another); figures
        // that look the same still draw together.
        var look = TileTemplate.Lit("Figure", Color.white);

        var torso = Child("Torso", model, new Vector3(0, 0.2f, 0));
        pose.torso = torso;
        Visual(Child("Belly", torso, Vector3.Zero), joints.body, look);

        var head = Child("Head", torso, new Vector3(0, 0.44f, 0.01f));
        pose.head = head;
        Visual(Child("Face", head, Vector3.Zero), joints.head, look);

        pose.armL = Limb("ArmL", torso, new Vector3(-0.19f, 0.22f, 0), joints.armL, look);
        pose.armR = Limb("ArmR", torso, new Vector3(0.19f, 0.22f, 0), joints.armR, look);
        pose.legL = Limb("LegL", model, new Vector3(-0.085f, 0.2f, 0), joints.legL, look);
        pose.legR = Limb("LegR", model, new Vector3(0.085f, 0.2f, 0), joints.legR, look);

        // The shovel hangs from the right hand, blade down and forward.
        var shovel = Child("Shovel", pose.armR, new Vector3(0, -0.2f, 0.02f));
        shovel.localEulerAngles = new Vector3(-20, 0, 0);
        Visual(shovel, shovelMesh ??= Shovel(), TileTemplate.Lit("ShovelHead", new Color(0.62f, 0.64f, 0.68f)), TileTemplate.Lit("ShovelHandle", new Color(0.58f, 0.38f, 0.2f)));
        player.shovel = shovel.gameObject;
        player.shovel.SetActive(false);

        // The basket rides on the back; the carried balls stack from its floor, so it visibly fills.
        var basket = Child("Basket", torso, new Vector3(0, 0.2f, -0.21f));
        Visual(basket, joints.basket, look);
        player.basket = basket.gameObject;
        // The balls keep their own size in the enlarged figure.
        player.collector = Child("Collector", basket, new Vector3(0, -0.08f, 0.05f));
        player.collector.localScale = new Vector3(1 / FigureScale, 1 / FigureScale, 1 / FigureScale);
        return model;
    }

    /// <summary>One shovel mesh for every figure (each figure colours it with its own materials).</summary>
    private static Mesh? shovelMesh;

    /// <summary>A limb's joint at <paramref name="joint"/>, carrying its sleeve and hand or boot.</summary>
    private static Transform Limb(string name, Transform parent, Vector3 joint, Mesh mesh, Material look)
    {
        var j = Child(name, parent, joint);
        Visual(Child(name + "Sleeve", j, Vector3.Zero), mesh, look);
        return j;
    }

    /// <summary>The meshes of each joint of a figure in these colours (see <see cref="JointMesh"/>).</summary>
    private static JointMeshes BuildJointMeshes(Color overalls, Color shirt, Color hatColor)
    {
        var body = new JointMesh()
            .Add(Fragmentation.EdgedBox(new Vector3(0.3f, 0.26f, 0.22f), 0.03f, 0.8f, "Torso"), overalls, new Vector3(0, 0.13f, 0))
            .Add(Fragmentation.EdgedBox(new Vector3(0.31f, 0.06f, 0.215f), 0.02f, 0.85f, "Collar"), shirt, new Vector3(0, 0.245f, 0.005f))
            .Add(Fragmentation.EdgedBox(new Vector3(0.16f, 0.12f, 0.01f), 0.01f, 0.85f, "Bib"), overalls, new Vector3(0, 0.2f, 0.112f))
            .Build("FigureBody");
        var eye = Sphere(0.024f, 3, 6, "Eye");
        var head = new JointMesh()
            .Add(Sphere(0.175f, 6, 10, "Head"), Skin, Vector3.Zero)
            .Add(eye, Eye, new Vector3(-0.06f, 0.01f, 0.158f))
            .Add(eye, Eye, new Vector3(0.06f, 0.01f, 0.158f))
            .Add(Sphere(0.03f, 3, 6, "Nose"), new Color(1f, 0.66f, 0.52f), new Vector3(0, -0.03f, 0.175f))
            .Add(Sphere(0.19f, 6, 10, "HatDome"), hatColor, new Vector3(0, 0.06f, 0), default, new Vector3(1f, 0.78f, 1f))
            .Add(Cylinder(0.225f, -0.016f, 0.016f, 12, "HatBrim"), hatColor, new Vector3(0, 0.045f, 0.03f))
            .Add(Cylinder(0.04f, -0.02f, 0.02f, 8, "Lamp"), new Color(1f, 1f, 0.85f), new Vector3(0, 0.15f, 0.165f), new Vector3(90, 0, 0))
            .Build("FigureHead");
        var basket = new JointMesh()
            .Add(Basket(new Vector3(0.34f, 0.26f, 0.24f), 0.025f), Wicker, Vector3.Zero)
            .Add(Fragmentation.EdgedBox(new Vector3(0.35f, 0.03f, 0.25f), 0.01f, 0.8f, "BasketBand"), new Color(0.6f, 0.4f, 0.2f), new Vector3(0, 0.1f, 0))
            .Build("FigureBasket");
        var arm = new Vector3(0.08f, 0.2f, 0.09f);
        var leg = new Vector3(0.11f, 0.2f, 0.13f);
        var armMesh = LimbMesh("FigureArm", arm, shirt, Skin);
        var legMesh = LimbMesh("FigureLeg", leg, overalls, Boots);
        return new JointMeshes(body, head, armMesh, armMesh, legMesh, legMesh, basket);
    }

    /// <summary>A sleeve hanging down from the joint, ending in a hand or boot.</summary>
    private static Mesh LimbMesh(string name, Vector3 size, Color sleeve, Color end)
    {
        float endH = size.Y * 0.35f;
        return new JointMesh()
            .Add(Fragmentation.EdgedBox(new Vector3(size.X, size.Y - endH, size.Z), 0.015f, 0.85f, name + "Sleeve"), sleeve, new Vector3(0, -(size.Y - endH) * 0.5f, 0))
            .Add(Fragmentation.EdgedBox(new Vector3(size.X * 1.08f, endH, size.Z * 1.15f), 0.015f, 0.85f, name + "End"), end, new Vector3(0, -size.Y + endH * 0.5f, size.Z * 0.08f))
            .Build(name);
    }

    private static MeshRenderer Visual(Transform t, Mesh mesh, params Material[] materials)
    {
        t.gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        var rend = t.gameObject.AddComponent<MeshRenderer>();
        rend.sharedMaterials = materials;
        return rend;
    }
}
