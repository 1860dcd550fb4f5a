namespace Delve.Game.Content;

/// <summary>
/// The monument statues, one per palette, in turn along the row: a miner raising a lantern, a totem
/// of stacked faces, a giant nugget on its stand and a crowned digger. Each is a closed mesh of
/// simple solids, about two metres high on its plinth, facing the camera (−Z).
/// </summary>
public static partial class Statues
{
    /// <summary>Height of the stone plinth the statue stands on, metres.</summary>
    public const float PlinthHeight = 0.24f;

    public static MonumentSO[] All() => new[] { Miner(), Totem(), GiantNugget(), CrownedDigger() };

    private static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);

    /// <summary>A miner in a hard hat, a lantern raised in the right hand, a pick at the left side.</summary>
    public static MonumentSO Miner()
    {
        var p = new StatueParts();
        p.Box(new Vector3(-0.17f, 0.06f, -0.04f), new Vector3(0.2f, 0.12f, 0.3f));
        p.Box(new Vector3(0.17f, 0.06f, -0.04f), new Vector3(0.2f, 0.12f, 0.3f));
        p.Cylinder(new Vector3(-0.16f, 0.08f, 0), 0.12f, 0.5f, 8);
        p.Cylinder(new Vector3(0.16f, 0.08f, 0), 0.12f, 0.5f, 8);
        p.Revolve(new Vector3(0, 0.45f, 0), 10, new(0, 0), new(0.3f, 0), new(0.38f, 0.25f), new(0.36f, 0.55f), new(0.26f, 0.72f), new(0, 0.76f));
        p.Ball(new Vector3(0, 1.42f, 0), 0.3f);
        p.Revolve(new Vector3(0, 1.5f, 0), 10, new(0, 0), new(0.44f, 0), new(0.44f, 0.05f), new(0.31f, 0.07f), new(0.28f, 0.2f), new(0.16f, 0.3f), new(0, 0.33f));
        p.Box(new Vector3(0, 1.68f, -0.27f), new Vector3(0.12f, 0.1f, 0.08f));
        // Right arm raised, lantern at the end.
        p.Box(new Vector3(0.46f, 1.18f, 0), new Vector3(0.14f, 0.5f, 0.14f), Roll(-35f));
        p.Box(new Vector3(0.62f, 1.5f, 0), new Vector3(0.2f, 0.24f, 0.2f));
        p.Revolve(new Vector3(0.62f, 1.62f, 0), 6, new(0, 0), new(0.14f, 0), new(0.05f, 0.1f), new(0, 0.12f));
        // Left arm down, the pick's handle and head beside it.
        p.Box(new Vector3(-0.44f, 0.9f, 0), new Vector3(0.14f, 0.5f, 0.14f), Roll(-12f));
        p.Box(new Vector3(-0.52f, 0.55f, -0.12f), new Vector3(0.06f, 0.8f, 0.06f));
        p.Box(new Vector3(-0.52f, 0.95f, -0.12f), new Vector3(0.5f, 0.08f, 0.08f), Roll(8f));
        return Profile("Miner", p);
    }

    /// <summary>A giant nugget resting on a round stand, two small ones at its foot.</summary>
    public static MonumentSO GiantNugget()
    {
        var p = new StatueParts();
        p.Revolve(Vector3.Zero, 12, new(0, 0), new(0.5f, 0), new(0.46f, 0.16f), new(0.32f, 0.24f), new(0.3f, 0.4f), new(0, 0.42f));
        p.Ball(new Vector3(0, 0.98f, 0), 0.62f, 12, 8);
        p.Ball(new Vector3(-0.45f, 0.2f, -0.32f), 0.18f, 8, 5);
        p.Ball(new Vector3(0.48f, 0.18f, -0.26f), 0.15f, 8, 5);
        return Profile("GiantNugget", p);
    }

    /// <summary>Three faces stacked on a pole, wings spread at the top, a beak on the highest face.</summary>
    public static MonumentSO Totem()
    {
        var p = new StatueParts();
        p.Cylinder(new Vector3(0, 0, 0), 0.36f, 0.16f, 8);
        p.Revolve(new Vector3(0, 0.14f, 0), 8, new(0, 0), new(0.3f, 0), new(0.32f, 0.2f), new(0.3f, 0.5f), new(0, 0.52f));
        p.Box(new Vector3(0, 0.42f, -0.3f), new Vector3(0.36f, 0.08f, 0.1f));
        p.Revolve(new Vector3(0, 0.64f, 0), 8, new(0, 0), new(0.28f, 0), new(0.3f, 0.25f), new(0.28f, 0.48f), new(0, 0.5f));
        p.Box(new Vector3(-0.12f, 0.95f, -0.27f), new Vector3(0.1f, 0.1f, 0.1f));
        p.Box(new Vector3(0.12f, 0.95f, -0.27f), new Vector3(0.1f, 0.1f, 0.1f));
        p.Revolve(new Vector3(0, 1.12f, 0), 8, new(0, 0), new(0.27f, 0), new(0.3f, 0.24f), new(0.24f, 0.5f), new(0, 0.56f));
        p.Box(new Vector3(0, 1.38f, -0.32f), new Vector3(0.14f, 0.12f, 0.26f));
        p.Box(new Vector3(-0.48f, 1.48f, 0), new Vector3(0.56f, 0.12f, 0.18f), Roll(-18f));
        p.Box(new Vector3(0.48f, 1.48f, 0), new Vector3(0.56f, 0.12f, 0.18f), Roll(18f));
        p.Revolve(new Vector3(0, 1.62f, 0), 8, new(0, 0), new(0.16f, 0), new(0, 0.34f));
        return Profile("Totem", p);
    }

    /// <summary>A round digger with a crown of five points, leaning on a shovel.</summary>
    public static MonumentSO CrownedDigger()
    {
        var p = new StatueParts();
        p.Cylinder(new Vector3(-0.15f, 0, 0), 0.13f, 0.4f, 8);
        p.Cylinder(new Vector3(0.15f, 0, 0), 0.13f, 0.4f, 8);
        p.Revolve(new Vector3(0, 0.3f, 0), 10, new(0, 0), new(0.34f, 0), new(0.42f, 0.3f), new(0.34f, 0.62f), new(0, 0.66f));
        p.Ball(new Vector3(0, 1.22f, 0), 0.36f, 10, 7);
        p.Revolve(new Vector3(0, 1.46f, 0), 10, new(0, 0), new(0.3f, 0), new(0.3f, 0.14f), new(0, 0.14f));
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5f + MathF.PI * 0.5f;
            p.Revolve(new Vector3(0.22f * MathF.Cos(a), 1.58f, 0.22f * MathF.Sin(a)), 5, new(0, 0), new(0.08f, 0), new(0, 0.2f));
        }
        // Shovel at the right: handle, blade resting on the ground.
        p.Box(new Vector3(0.52f, 0.75f, -0.08f), new Vector3(0.07f, 1.1f, 0.07f));
        p.Box(new Vector3(0.52f, 0.16f, -0.08f), new Vector3(0.28f, 0.3f, 0.05f));
        p.Box(new Vector3(0.38f, 0.85f, -0.04f), new Vector3(0.26f, 0.12f, 0.12f));
        return Profile("CrownedDigger", p);
    }

    private static MonumentSO Profile(string name, StatueParts parts) => new()
    {
        name = name,
        mesh = parts.ToMesh("Statue_" + name),
        rotation = Vector3.Zero,
        scale = new Vector3(1.25f, 1.25f, 1.25f),
    };
}
