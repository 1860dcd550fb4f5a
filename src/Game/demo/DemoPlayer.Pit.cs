namespace Delve.Game.Demo;

// In and out of the pit: down the ladder, the lane-by-lane sweep of the floor, up the ladder.
public partial class DemoPlayer
{
    /// <summary>Half the width of a dig lane (one row of blocks), world units.</summary>
    public const float laneHalfWidth = 0.3f;

    private float laneZ = float.NaN;
    private float offLadder;
    private MapDestructable? approachBlock, skipBlock;
    private float approachBest, approachTime, skipUntil;
    private float laneDir = 1f;

    private bool basketFull => player.collected >= player.maxNuggets;

    private bool InPit(MapTile tile)
    {
        var p = player.position;
        return p.Y < PlayerController.belowGround && OverPit(tile, p);
    }

    /// <summary>Inside the pit square, with room for a unit pressed against the wall (the dug hole is a little wider).</summary>
    private static bool OverPit(MapTile tile, Vector3 p)
    {
        var r = tile.pitRect;
        const float m = 0.45f;
        return p.X > r.xMin - m && p.X < r.xMax + m && p.Z > r.yMin - m && p.Z < r.yMax + m;
    }

    // Pulling away from the wall at the top takes the ladder down; steering on keeps the climb going.
    private void ClimbDown(float dt)
    {
        Steer(player, 0, -1);
        if (player.ladder != 0) offLadder = 0;
        else if (InPit(workTile!)) offLadder += dt;
        // Down at the foot the digger still faces the rungs: walk on away from them before turning to dig.
        if (offLadder > 0.4f && stateTime > 0.5f)
        {
            stuckCount = 0;
            Enter(DemoState.Dig);
            return;
        }
        Progress(player.position.Y, dt);
    }

    private void Dig(float dt)
    {
        var tile = workTile!;
        if (basketFull)
        {
            stuckCount = 0;
            if (!ToPortal(tile)) Enter(DemoState.WalkToLadder);
            return;
        }
        var p = player.position;
        if (player.ladder != 0)
        {
            // Walked into the ladder's foot facing the wall and got taken up: pull back down.
            Steer(player, 0, -1);
            Progress(p.Y, dt);
            return;
        }
        if (!tile.isNew && !InPit(tile))
        {
            Enter(DemoState.Idle);
            return;
        }
        var block = DigTarget(tile, p);
        if (block != null)
        {
            var target = block.transform.position;
            float dx = target.X - p.X, dz = target.Z - p.Z;
            float d2 = dx * dx + dz * dz;
            // Standing on the block: keep walking along the lane so the body stays in contact.
            if (d2 < 0.01f) dx = laneDir;
            Go(dx, dz, dt);
            Approach(block, MathF.Sqrt(d2), dt);
        }
        var layer = tile.previousLayer;
        float score = tile.layerCount * 1000f - (layer != null ? layer.children : 0) + player.collected * 0.5f;
        Progress(-score, dt);
    }

    /// <summary>
    /// The next block of the layer being dug: ahead in the current lane, else behind (turning back),
    /// else the nearest standing block, whose row becomes the lane. Null when no block stands. A block
    /// the digger could not get closer to is left alone for a while.
    /// </summary>
    private MapDestructable? DigTarget(MapTile tile, Vector3 p)
    {
        var layer = tile.previousLayer;
        if (layer == null) return null;
        if (!float.IsNaN(laneZ))
        {
            var ahead = InLane(layer, p, laneDir);
            if (ahead != null) return ahead;
            var behind = InLane(layer, p, -laneDir);
            if (behind != null)
            {
                laneDir = -laneDir;
                return behind;
            }
        }
        float best = float.PositiveInfinity;
        MapDestructable? found = null;
        var blocks = layer.blocks;
        for (int i = 0; i < blocks.Length; i++)
        {
            var b = blocks[i];
            if (!Diggable(b)) continue;
            var bp = b.transform.position;
            float d = (bp.X - p.X) * (bp.X - p.X) + (bp.Z - p.Z) * (bp.Z - p.Z);
            if (d < best)
            {
                best = d;
                found = b;
            }
        }
        if (found != null)
        {
            var fp = found.transform.position;
            laneZ = fp.Z;
            laneDir = fp.X >= p.X ? 1f : -1f;
        }
        else if (skipBlock != null && Standing(skipBlock))
        {
            // Only the skipped block is left: try it again.
            skipUntil = 0;
            found = skipBlock;
        }
        return found;
    }

    private MapDestructable? InLane(MapLayer layer, Vector3 p, float dir)
    {
        float best = float.PositiveInfinity;
        MapDestructable? found = null;
        var blocks = layer.blocks;
        for (int i = 0; i < blocks.Length; i++)
        {
            var b = blocks[i];
            if (!Diggable(b)) continue;
            var bp = b.transform.position;
            if (MathF.Abs(bp.Z - laneZ) > laneHalfWidth) continue;
            float ahead = (bp.X - p.X) * dir;
            if (ahead < -0.2f) continue;
            if (ahead < best)
            {
                best = ahead;
                found = b;
            }
        }
        return found;
    }

    /// <summary>Leaves a block alone for a few seconds when the digger has not got closer to it for a while.</summary>
    private void Approach(MapDestructable block, float distance, float dt)
    {
        if (block != approachBlock || distance < approachBest - 0.05f)
        {
            approachBlock = block;
            approachBest = distance;
            approachTime = 0;
            return;
        }
        approachTime += dt;
        if (approachTime < 1.2f) return;
        skipBlock = block;
        skipUntil = Time.time + 6f;
        approachBlock = null;
        laneZ = float.NaN;
    }

    private bool Diggable(MapDestructable b) => Standing(b) && (b != skipBlock || Time.time >= skipUntil);

    private static bool Standing(MapDestructable b) => b != null && b.active && b.gameObject.activeSelf;

    private void WalkToLadder(float dt)
    {
        var foot = LadderFoot();
        var p = player.position;
        float dx = foot.X - p.X, dz = foot.Z - p.Z;
        float d = MathF.Sqrt(dx * dx + dz * dz);
        if (d < arriveDistance || player.ladder != 0)
        {
            Enter(DemoState.ClimbUp);
            return;
        }
        Go(dx, dz, dt);
        Progress(d, dt);
    }

    // Pushing toward the wall at the foot takes the ladder up; steering on keeps the climb going.
    private void ClimbUp(float dt)
    {
        Steer(player, 0, 1);
        if (player.ladder == 0 && stateTime > 0.5f && player.position.Y > PlayerController.belowGround)
        {
            stuckCount = 0;
            laneZ = float.NaN;
            Enter(DemoState.Idle);
            return;
        }
        Progress(-player.position.Y, dt);
    }

    /// <summary>A point on the pit floor just in front of the foot of the way up (the elevator's once it is open).</summary>
    private Vector3 LadderFoot()
    {
        var tile = workTile!;
        var foot = FootOfShaft(tile);
        if (foot == null) return tile.pitPosition + new Vector3(-1.4f, 0, 1.8f);
        var f = foot.position;
        return new Vector3(f.X, f.Y, f.Z - 0.35f);
    }
}
