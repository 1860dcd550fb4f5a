namespace Delve.Game.Units.Pets;

public partial class Pet
{
    /// <summary>
    /// One physics step: records where the leader went and, while more than <see cref="followDistance"/>
    /// of path lies ahead, walks <see cref="walkSpeed"/> × <paramref name="deltaTime"/> along it.
    /// A pet that has caught up with an empty path keeps recording, so it sets off again as soon as
    /// the leader moves on.
    /// </summary>
    public virtual void Follow(float deltaTime)
    {
        if (trans == null || leader == null) return;
        var lp = leader.position;
        if (lp != leadPt)
        {
            leadPt = lp;
            if (path.Count == 0) targetPoint = lp;
            path.Add(lp);
            distance = PathLength();
        }

        bool walk = false;
        if (path.Count > 0 && distance > followDistance)
        {
            var pos = trans.position;
            var v = targetPoint - pos;
            float step = walkSpeed * deltaTime;
            distance -= step;
            walk = true;
            while (v.Length() < turnDistance)
            {
                path.RemoveAt(0);
                if (path.Count == 0)
                {
                    walk = false;
                    break;
                }
                targetPoint = path[0];
                v = targetPoint - pos;
            }
            if (walk)
            {
                Face(v);
                trans.position = pos + Vector3.Normalize(v) * MathF.Min(step, v.Length());
            }
        }
        CheckWalk(walk);
    }

    /// <summary>The path still to walk: from the pet to the first point, then point to point.</summary>
    public float PathLength()
    {
        if (path.Count == 0 || trans == null) return 0f;
        float d = Vector3.Distance(trans.position, path[0]);
        for (int i = 1; i < path.Count; i++) d += Vector3.Distance(path[i - 1], path[i]);
        return d;
    }

    private void CheckWalk(bool walk)
    {
        if (walk == walking) return;
        walking = walk;
        animator?.SetBool("Walk", walk);
    }
}
