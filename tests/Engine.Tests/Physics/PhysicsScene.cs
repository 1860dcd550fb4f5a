/*
 * Sets up physics test scenes and records the contacts that happen in them. Start comes first,
 * because the builders take no scene and rely on the one it has just reset and given a physics
 * world. The builders then add colliders, with a Rigidbody where the shape should be a body, and
 * Steps moves time on. A ContactLog added to a built object collects its contact callbacks as
 * text, which a test counts afterwards.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Physics;
using Delve.Engine.Rendering;

namespace Delve.Engine.Tests.Physics;

/// <summary>Builds small physics scenes for the tests.</summary>
internal static class PhysicsScene
{
    public static Scene Start(bool deterministic = true)
    {
        // The scene and the layer matrix are reset before the world is attached, so that settings
        // from an earlier test don't carry over.
        var scene = Scene.Reset();
        LayerMatrix.Reset();
        PhysicsWorld.Attach(scene, deterministic);
        return scene;
    }

    public static void Steps(this Scene scene, int count)
    {
        // A frame lasts exactly one fixed step, so count frames advance the scene by count times
        // Time.fixedDeltaTime.
        for (int i = 0; i < count; i++) scene.RunFrame(Time.fixedDeltaTime);
    }

    /// <summary>
    /// No Rigidbody is added, so the box is a static collider unless the caller adds one.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static Rigidbody Ball(string name, Vector3 position, float radius = 0.1f, bool kinematic = false)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<SphereCollider>().radius = radius;
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        return rb;
    }

    /// <summary>A kinematic unit: an upright capsule 1.8 m tall, radius 0.3, its feet at <paramref name="feet"/>.</summary>
    public static Rigidbody Unit(string name, Vector3 feet)
    {
        var go = new GameObject(name);
        go.transform.position = feet;
        var cap = go.AddComponent<CapsuleCollider>();
        cap.radius = 0.3f;
        cap.height = 1.8f;
        // Half the height of 1.8 lifts the capsule so that its lower end, not its middle, is at
        // the object's position.
        cap.center = new Vector3(0, 0.9f, 0);
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        return rb;
    }

    /// <summary>A flat square of two triangles facing +Y, <paramref name="half"/> metres each way.</summary>
    public static MeshCollider MeshFloor(string name, float y, float half)
    {
        // The height goes into the vertices while the object stays at the origin. Both triangles
        // share the diagonal from the first corner to the third, where x equals z.
        var mesh = new Mesh(name)
        {
            vertices = new[] { new Vector3(-half, y, -half), new Vector3(-half, y, half), new Vector3(half, y, half), new Vector3(half, y, -half) },
            triangles = new[] { 0, 1, 2, 0, 2, 3 },
        };
        var go = new GameObject(name);
        var mc = go.AddComponent<MeshCollider>();
        mc.sharedMesh = mesh;
        return mc;
    }
}

/// <summary>Writes every contact callback as "Kind:other".</summary>
internal sealed class ContactLog : Behaviour
{
    public readonly List<string> log = new();

    /// <summary>
    /// Counts exact matches since the component was added; the log is never cleared, so a second
    /// landing on the same floor gives 2.
    /// </summary>
    public int Count(string entry)
    {
        int n = 0;
        foreach (var s in log) if (s == entry) n++;
        return n;
    }

    protected internal override void OnTriggerEnter(Collider other) => log.Add("TriggerEnter:" + other.name);
    protected internal override void OnTriggerStay(Collider other) => log.Add("TriggerStay:" + other.name);
    protected internal override void OnTriggerExit(Collider other) => log.Add("TriggerExit:" + other.name);
    protected internal override void OnCollisionEnter(Collision c) => log.Add("CollisionEnter:" + c.collider.name);
    protected internal override void OnCollisionStay(Collision c) => log.Add("CollisionStay:" + c.collider.name);
    protected internal override void OnCollisionExit(Collision c) => log.Add("CollisionExit:" + c.collider.name);
}
