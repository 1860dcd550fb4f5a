namespace Delve.Game.Units.Pets;

/// <summary>
/// A pet that follows its leader (the player, or the pet of the slot before it) in a line: it
/// records the leader's positions and walks through them, keeping <see cref="followDistance"/>
/// of path between them. Shown only by <see cref="Level.InstantiatePet"/>; moved once per
/// physics step by the level hub.
/// </summary>
public partial class Pet : Behaviour
{
    /// <summary>Longest ray down, world units, when looking for ground behind the leader.</summary>
    public const float fallDistance = 2f;
    /// <summary>Degrees between two tries around the leader.</summary>
    public const float angleStep = 15f;
    public const int testSteps = 24;
    /// <summary>Seconds to shrink or grow on a teleport.</summary>
    public const float vanishTime = 0.2f;
    /// <summary>A path point this close counts as reached, world units.</summary>
    public const float turnDistance = 0.25f;

    /// <summary>Path points a kept pet has room for when it is built: a walk behind a running leader needs about this many.</summary>
    public const int pathRoom = 64;

    /// <summary>Path length kept to the leader, world units; set from the level whenever a pet is initialised.</summary>
    public static float followDistance = 1.25f;

    // Editor values of the pet template.
    public string petName = "";
    public PetKind petKind;
    /// <summary>Coin multiplier; rescaled by the egg multiplier on instantiation.</summary>
    public float boost = 1f;
    /// <summary>Has the bool "Walk".</summary>
    public Animator? animator;

    /// <summary>World units per second.</summary>
    public float walkSpeed;
    /// <summary>Slot 0..2 it occupies.</summary>
    public int slot;
    public GameObject? obj;
    public Transform? trans;
    public Transform? leader;
    public bool walking;
    /// <summary>Last seen position of the leader.</summary>
    public Vector3 leadPt;
    public Vector3 targetPoint;
    /// <summary>Leader positions still to walk through; the first is <see cref="targetPoint"/>.</summary>
    public readonly List<Vector3> path = new();
    /// <summary>Estimated length of the path left, world units.</summary>
    public float distance;
    /// <summary>Scale it grows back to after a teleport.</summary>
    public Vector3 fullScale = Vector3.One;
    /// <summary>The template's boost, before the egg multiplier: an equipped pet's boost is made from it.</summary>
    public float templateBoost = 1f;
    /// <summary>Built ahead with its tile and kept: taken off, it is hidden rather than destroyed.</summary>
    public bool kept;

    /// <summary>
    /// Back to what the template builds, for a kept pet equipped again: no tweens, no leader or path,
    /// standing still at the level's origin in its template's pose, at full size.
    /// </summary>
    public void Renew()
    {
        Tween.Cancel(gameObject);
        var t = transform;
        t.localPosition = Vector3.Zero;
        t.localRotation = Quaternion.Identity;
        t.localScale = Vector3.One;
        fullScale = Vector3.One;
        boost = templateBoost;
        walkSpeed = 0f;
        slot = 0;
        leader = null;
        walking = false;
        leadPt = targetPoint = Vector3.Zero;
        path.Clear();
        distance = 0f;
        animator?.SetBool("Walk", false);
        GetComponent<PetPose>()?.Renew();
    }

    /// <summary>
    /// Takes its slot behind <paramref name="lead"/>. A starting pet appears at once; a pet chosen in
    /// the selection window waits at scale zero and grows at the next <see cref="EndTeleport"/>,
    /// when the window has closed. Returns the pet's transform, the next slot's leader.
    /// </summary>
    public Transform Initialize(int sl, Transform lead, bool starting, float speed)
    {
        followDistance = World.level != null ? World.level.petFollowDistance : followDistance;
        obj = gameObject;
        trans = transform;
        leader = lead;
        slot = sl;
        if (starting)
        {
            EndTeleport();
        }
        else
        {
            Place();
            trans.localScale = Vector3.Zero;
        }
        walkSpeed = speed;
        walking = false;
        animator?.SetBool("Walk", false);
        return trans;
    }

    /// <summary>Stands behind the leader on the first ground found, trying all round it, and starts a fresh path.</summary>
    public void Place()
    {
        trans ??= transform;
        if (leader == null) return;
        leadPt = leader.position;
        var c = leadPt + new Vector3(0, 1, 0);
        var back = -leader.forward;
        back.Y = 0;
        back = back.LengthSquared() > 1e-8f ? Vector3.Normalize(back) : new Vector3(0, 0, -1);
        var offset = back * followDistance;
        bool placed = false;
        for (int i = 0; i < testSteps; i++)
        {
            var p = c + offset;
            if (Physics.Raycast(p, new Vector3(0, -1, 0), out var hit, fallDistance, UnitController.groundMask))
            {
                trans.position = hit.point;
                Face(leadPt - hit.point);
                placed = true;
                break;
            }
            offset = Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angleStep * Mathf.Deg2Rad));
        }
        if (!placed)
        {
            // No ground anywhere around: behind the leader in the air, looking where it looks.
            trans.position = c + back * followDistance;
            Face(leader.forward);
        }
        path.Clear();
        path.Add(leadPt);
        targetPoint = leadPt;
        distance = Vector3.Distance(leadPt, trans.position);
    }

    /// <summary>Drops the pet and its path to height <paramref name="y"/>.</summary>
    public void Fall(float y)
    {
        if (trans == null) return;
        var p = trans.position;
        trans.position = new Vector3(p.X, y, p.Z);
        for (int i = 0; i < path.Count; i++)
        {
            var q = path[i];
            path[i] = new Vector3(q.X, y, q.Z);
        }
        targetPoint.Y = y;
    }

    /// <summary>Shrinks away over <see cref="vanishTime"/>.</summary>
    public void BeginTeleport()
    {
        if (obj == null) return;
        Tween.Cancel(obj);
        Tween.Scale(obj, Vector3.Zero, vanishTime);
    }

    /// <summary>Stands behind the leader again and grows back over <see cref="vanishTime"/>.</summary>
    public void EndTeleport()
    {
        Place();
        if (obj == null) return;
        Tween.Cancel(obj);
        Tween.Scale(obj, fullScale, vanishTime);
    }

    // Turns about the vertical only, so a pet never tips over on a step.
    private void Face(Vector3 dir)
    {
        dir.Y = 0;
        if (dir.LengthSquared() < 1e-8f || trans == null) return;
        trans.rotation = Angles.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }
}
