namespace Delve.Game.Units.Workers;

// The worker of a sleeping tile: hidden and out of the physics, it runs a timed cycle instead of
// walking — digging one load for mineTime, then the trip up, the delivery and the way back down for
// ladderTime — and every completed cycle sells a load without nugget objects and deepens the tile.
public partial class AIUnit
{
    /// <summary>
    /// Cycle timing for a pit floor at <paramref name="depth"/>: the trip is the delivery path walked
    /// plus the climb up and down (or two elevator rides, or nothing with a portal), the digging is a
    /// basket's worth of balls at 0.46 balls per metre walked plus the layer's hardness.
    /// </summary>
    public virtual void CalcSimulationTime(float depth)
    {
        float w = walkSpeed == 0 ? tspeed : walkSpeed;
        if (w <= 0) w = refWalkSpeed > 0 ? refWalkSpeed : 1f;
        float climbRate = climbSpeed > 0 ? climbSpeed : 1f;
        pitHeight = -depth;
        var t = tile;
        if (goToPortal) ladderTime = 0;
        else if (t != null && t.elevatorUnlocked && t.elevator != null)
            ladderTime = 2 * MathF.Min(pitHeight / t.elevator.speed, t.elevator.maxTime);
        else
        {
            var delivery = workOnMonument ? monument : sell;
            ladderTime = (delivery != null ? delivery.distance : 0) / w + 2 * pitHeight / climbRate;
        }
        mineTime = (t != null ? t.VirtualDigExtraTime() : 0) + maxNuggets / nuggetsPerMeter / w;
        var level = World.level;
        gemProbability = w * (level != null ? level.gemProbability : 0);
        simulationTime = mineTime + ladderTime;
    }

    /// <summary>
    /// Puts the worker to sleep at the point of its cycle that matches where it is; <paramref name="xt"/>
    /// seconds are added to a worker on the surface (the load spreads the workers of a tile out).
    /// </summary>
    public virtual void GoToSleep(float depth, float xt)
    {
        if (sleeping) return;
        CalcSimulationTime(depth);
        Tween.Cancel(obj);
        if (way == 1 && ladder == 0 && elevator == null)
        {
            int n = Math.Max(1, simulationPoints);
            simulationStep = mineTime * wayPoint / n;
            // The worker is somewhere between two loop points: the cycle takes up to one more
            // point's walk, in seconds — the metres to the target over the walking speed, or one
            // point's share of the digging time at the loop's first point.
            float w = walkSpeed == 0 ? tspeed : walkSpeed;
            float extra = wayPoint > 0 && w > 0 && points > 0
                ? Vector3.Distance(path[Math.Min(wayPoint - 1, points - 1)], targetPoint) / w
                : mineTime / n;
            simulationTime += Random.value * 0.999f * extra;
        }
        else if (elevator != null)
        {
            PitStep(elevatorDir);
            elevatorPlatform?.gameObject.SetActive(false);
            elevatorDir = 0;
            elevatorReady = false;
            elevator = null;
            touch = true;
            elevatorPlatform = null;
        }
        else if (ladder != 0) PitStep(ladder);
        else simulationStep = mineTime + xt + ladderTime * 0.5f;

        ReleaseCarried();
        sleeping = true;
        stuck = 0;
        keepSelling = false;
        if (body != null) body.isKinematic = true;
        if (collider != null) collider.enabled = false;
        if (animator != null) animator.enabled = false;
        model?.SetActive(false);
        canvas?.gameObject.SetActive(false);
        if (exitDistance == 0 && tile != null) exitDistance = tile.ladderExitDistance;
    }

    // The figure goes away with everything in it: balls in the basket return to their pool first (a
    // hidden basket would send them there while still listed), and count in the cycle's full load,
    // as do balls in flight to the stall, already paid for.
    private void ReleaseCarried()
    {
        for (int i = 0; i < drops.Count; i++)
        {
            drops[i].nugget.Destroy();
            DropNugget.Recycle(drops[i]);
        }
        drops.Clear();
        for (int i = 0; i < nuggets.Count; i++) nuggets[i].Destroy();
        nuggets.Clear();
        collected = 0;
        basket?.SetActive(false);
    }

    // Where on its trip a worker on the ladder or in the elevator is, by its height in the pit.
    private void PitStep(int dir)
    {
        float f = pitHeight > 0 ? Mathf.Clamp01(-position.Y / pitHeight) : 0f;
        if (dir == 1) simulationStep = mineTime + (1 - f) * ladderTime / 2;
        else simulationStep = mineTime + ladderTime / 2 + f * ladderTime / 2;
    }

    /// <summary>One physics step of the sleeping cycle: a few sums, no physics and no nuggets.</summary>
    protected virtual void SleepStep(float deltaTime)
    {
        simulationStep += deltaTime;
        var t = tile;
        if (simulationStep > simulationTime)
        {
            // Half the cycles are held back a little, as a walking worker is by the others.
            if (Random.value < interferenceProbability)
            {
                simulationStep -= Random.Range(0f, interferenceAmount);
                return;
            }
            simulationStep -= simulationTime;
            if (t != null) CompleteCycle(t);
            return;
        }
        if (simulationStep < mineTime && Random.value < gemProbability * deltaTime) World.level?.GemMined();
    }

    // One load delivered: the real balls still carried first, then the rest of a basket as a count.
    private void CompleteCycle(MapTile t)
    {
        int n = maxNuggets;
        int s = collected;
        if (s > 0)
        {
            if (workOnMonument)
            {
                var given = GetSellableNuggets(t.MonumentMissingNuggets(), t.nuggetValue);
                if (given != null) t.MonumentFill(given);
            }
            if (collected > 0) SellNuggets(Vector3.Zero, 0, 0, t.nuggetValue, t.nuggetSellPrice, false);
            basket?.SetActive(false);
            collected = 0;
            nuggets.Clear();
            n = maxNuggets - s;
        }
        if (n > 0)
        {
            if (workOnMonument)
            {
                int m = t.MonumentMissingNuggets();
                if (n <= m)
                {
                    t.MonumentFill(n);
                    t.SimulationLayerCompleted();
                    ladder = 0;
                    return;
                }
                if (m > 0) t.MonumentFill(m);
                n -= m;
            }
            World.level?.SellVirtualNuggets(n, t.nuggetSellPrice, boostValue);
            Milestones.Sold(this);
        }
        t.SimulationLayerCompleted();
        ladder = 0;
    }
}
