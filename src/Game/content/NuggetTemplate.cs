namespace Delve.Game.Content;

/// <summary>
/// The nugget template: a glossy ball, or a lumpy rock shell around a gem, a coin or a magnet,
/// with a sparkle for the shell breaking and a trail for the magnet's pull. A dynamic body with a
/// small solid sphere on the nugget layer and a slightly larger trigger that collectors detect.
/// </summary>
public static partial class NuggetTemplate
{
    /// <summary>Radius of the ball and of its solid collider, metres.</summary>
    public const float BallRadius = 0.1f;
    /// <summary>Radius of the trigger collectors and magnets see.</summary>
    public const float TriggerRadius = 0.12f;
    public const float ShellRadius = 0.13f;
    public const float Mass = 0.2f;

    public static Template Create() => new("Nugget", Build);

    public static GameObject Build(Transform? parent)
    {
        var root = new GameObject("Nugget") { layer = World.layerNuggets };
        root.transform.SetParent(parent, false);
        var nugget = root.AddComponent<Nugget>();

        var body = root.AddComponent<Rigidbody>();
        body.mass = Mass;
        body.isKinematic = true;
        var solid = root.AddComponent<SphereCollider>();
        solid.radius = BallRadius;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.radius = TriggerRadius;
        trigger.isTrigger = true;
        nugget.body = body;
        nugget.collider = solid;
        nugget.trigger = trigger;

        nugget.ballRenderer = Visual(Child("Ball", root.transform), BallMesh(), Materials.ball);
        nugget.ballRenderer.castShadows = true;
        nugget.shellRenderer = Visual(Child("Shell", root.transform), ShellMesh(), Materials.shell);
        nugget.shellRenderer.castShadows = true;

        var interior = Child("Interior", root.transform);
        nugget.interior = interior.gameObject;
        var gemModel = Child("Gem", interior);
        Visual(gemModel, GemMesh(), Materials.gem).castShadows = true;
        var coinModel = Child("Coin", interior);
        Visual(coinModel, CoinMesh(), Materials.coin).castShadows = true;
        var magnetModel = Child("Magnet", interior);
        magnetModel.localPosition = new Vector3(0, -0.02f, 0);
        Visual(magnetModel, MagnetMesh(), Materials.magnet, Materials.silver).castShadows = true;
        nugget.contents = new GameObject?[] { gemModel.gameObject, coinModel.gameObject, magnetModel.gameObject };
        interior.gameObject.SetActive(false);

        var sparkle = Child("Sparkle", root.transform).gameObject.AddComponent<ParticleSystem>();
        sparkle.startColor = new Color(1f, 0.97f, 0.75f, 1f);
        sparkle.startLifetime = 0.5f;
        sparkle.startSpeed = 1.2f;
        sparkle.startSize = 0.035f;
        sparkle.burstCount = 10;
        sparkle.gravityModifier = 0.2f;
        sparkle.coneAngle = 180f;
        sparkle.shape = ParticleSystem.Shape.Quad;
        sparkle.duration = 0.3f;
        nugget.sparkle = sparkle;

        var trail = root.AddComponent<TrailRenderer>();
        trail.time = Nugget.flashTime;
        trail.startWidth = BallRadius * 1.4f;
        trail.endWidth = 0f;
        trail.startColor = new Color(1f, 1f, 1f, 0.8f);
        trail.endColor = Color.clear;
        trail.enabled = false;
        nugget.trail = trail;
        return root;
    }

    /// <summary>The dig particles the world pools: a short burst of cubes in the layer's colour.</summary>
    public static Template DigParticles() => new("DigParticles", parent =>
    {
        var root = new GameObject("DigParticles");
        root.transform.SetParent(parent, false);
        var particles = root.AddComponent<ParticleSystem>();
        particles.startLifetime = 0.55f;
        particles.startSpeed = 2.4f;
        particles.startSize = 0.07f;
        particles.burstCount = 14;
        particles.gravityModifier = 1f;
        particles.coneAngle = 55f;
        particles.shape = ParticleSystem.Shape.Cube;
        particles.duration = 0.2f;
        root.AddComponent<VolatileColoredParticles>().particles = particles;
        return root;
    });

    private static Transform Child(string name, Transform parent)
    {
        var go = new GameObject(name) { layer = World.layerNuggets };
        go.transform.SetParent(parent, false);
        return go.transform;
    }

    internal static MeshRenderer Visual(Transform t, Mesh mesh, params Material[] materials)
    {
        t.gameObject.AddComponent<MeshFilter>().sharedMesh = mesh;
        var rend = t.gameObject.AddComponent<MeshRenderer>();
        rend.sharedMaterials = materials;
        return rend;
    }

    // Shared by every pooled nugget; the ball and shell get per-nugget copies when the pool sets one up.
    private static class Materials
    {
        public static readonly Material ball = Surface("NuggetBall", Color.white, 0.85f);
        public static readonly Material shell = Surface("NuggetShell", new Color(0.55f, 0.45f, 0.35f, 1f), 0.05f);
        public static readonly Material gem = Glow("NuggetGem", new Color(0.35f, 0.9f, 1f, 1f), new Color(0.08f, 0.25f, 0.32f, 1f));
        public static readonly Material coin = Surface("NuggetCoin", new Color(1f, 0.78f, 0.2f, 1f), 0.9f);
        public static readonly Material magnet = Surface("NuggetMagnet", new Color(0.9f, 0.16f, 0.16f, 1f), 0.6f);
        public static readonly Material silver = Surface("NuggetMagnetTips", new Color(0.86f, 0.88f, 0.92f, 1f), 0.95f);

        private static Material Surface(string name, Color color, float gloss)
        {
            var m = new Material(name) { color = color };
            m.SetFloat("_Glossiness", gloss);
            // Flashes light the emission up; it rests black.
            m.EnableKeyword(Material.EmissionKeyword);
            m.SetColor(Material.EmissionColor, Color.black);
            return m;
        }

        private static Material Glow(string name, Color color, Color emission)
        {
            var m = Surface(name, color, 0.75f);
            m.SetColor(Material.EmissionColor, emission);
            return m;
        }
    }
}
