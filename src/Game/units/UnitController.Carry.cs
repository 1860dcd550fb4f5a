namespace Delve.Game.Units;

// Carrying balls in the basket: picking them up, the stack, and letting them go to a sell point or
// a monument, at once or paced over frames while the unit stands in the zone.
public partial class UnitController
{
    // The balls of the last GetSellableNuggets, reused by the next.
    private readonly List<Nugget> sellable = new(BasketRoom);

    /// <summary>Puts a collected ball into the basket (the unit destroys it instead when it only digs).</summary>
    public void CollectNugget(Nugget nugget)
    {
        if (dropNuggets)
        {
            nugget.Destroy();
            return;
        }
        if (collected == 0 && !hideBasket) basket?.SetActive(true);

        var level = World.level;
        if (level != null && level.isReady && effects)
        {
            // Three stages: fly to the point above the basket, drop to the stack level, settle into the slot.
            var go = nugget.gameObject;
            nugget.landStart = nugget.trans.position;
            nugget.landTarget = new Vector3(EndX(collected), collectY, collectZ);
            float time = collectTime;
            if (nugget.magnetized)
            {
                time = collectTimeMagnet;
                if (nugget.trail != null) nugget.trail.time = collectTimeMagnet;
            }
            if (nugget.landFlight == null) MakeLandingCallbacks(nugget);
            Tween.Value(go, 0f, 1f, time, nugget.landFlight!).SetEase(Ease.Linear).SetOnComplete(nugget.landMid!);
        }
        else
        {
            PutInSlot(nugget, collected);
        }

        nugget.stackOrder = collected;
        collected += 1;
        nuggets.Add(nugget);
        UpdateNuggetCounter();
    }

    /// <summary>The landing tweens' callbacks, made once when the pool creates the nugget; they ask it which unit carries it now.</summary>
    internal static void MakeLandingCallbacks(Nugget nugget)
    {
        nugget.landFlight = v => nugget.unit?.LandingFlight(nugget, v);
        nugget.landMid = () => nugget.unit?.MidCollect(nugget);
        nugget.landSettle = v => nugget.unit?.LandingSettle(nugget, v);
        nugget.landEnd = () => nugget.unit?.EndCollect(nugget);
        nugget.landFlash = nugget.Flash;
    }

    private void LandingFlight(Nugget nugget, float v) =>
        nugget.trans.position = Vector3.Lerp(nugget.landStart, GetPosition(nugget.landTarget), v);

    private void MidCollect(Nugget nugget)
    {
        var t = nugget.trans;
        t.SetParent(collector != null ? collector : trans, true);
        nugget.landStart = t.localPosition;
        nugget.landTarget = new Vector3(EndX(nugget.stackOrder), EndY(nugget.stackOrder), collectZ);
        Tween.Value(nugget.gameObject, 0f, 1f, collectTime, nugget.landSettle!).SetEase(Ease.Linear).SetOnComplete(nugget.landEnd!);
    }

    private void LandingSettle(Nugget nugget, float v)
    {
        nugget.trans.localPosition = Vector3.Lerp(nugget.landStart, nugget.landTarget, v);
        // The magnet's trail shrinks away while the ball settles.
        if (nugget.magnetized && nugget.trail != null) nugget.trail.time = collectTime * (1f - v);
    }

    private void EndCollect(Nugget nugget)
    {
        Tween.MoveLocal(nugget.gameObject, EndPoint(nugget.stackOrder), collectTime).SetEase(Ease.OutQuad).SetOnComplete(nugget.landFlash!);
    }

    /// <summary>Stack column of slot <paramref name="num"/>: the columns are centred on the basket.</summary>
    private float EndX(int num)
    {
        int gx = Math.Max(1, collectorGridX);
        return Level.nuggetRadius * (num % gx - (gx - 1) * 0.5f);
    }

    /// <summary>Stack level of slot <paramref name="num"/>: one up for every full grid.</summary>
    private float EndY(int num) => Level.nuggetRadius * (num / Math.Max(1, collectorLevelBalls));

    /// <summary>Local position of slot <paramref name="num"/> in the basket; rows go backwards (0, −2r, …).</summary>
    private Vector3 EndPoint(int num)
    {
        int gx = Math.Max(1, collectorGridX), gz = Math.Max(1, collectorGridZ);
        float r = Level.nuggetRadius;
        return new Vector3(EndX(num), EndY(num), 2f * r * (-(num / gx) % gz));
    }

    /// <summary><paramref name="offset"/> from the unit's local space in world space.</summary>
    public Vector3 GetPosition(Vector3 offset) => trans.TransformPoint(offset);

    // Puts a carried ball straight into its slot, ending any landing still under way.
    private void PutInSlot(Nugget nugget, int slot)
    {
        var t = nugget.trans;
        var parent = collector != null ? collector : trans;
        Tween.Cancel(nugget.gameObject);
        if (t.parent != parent) t.SetParent(parent, true);
        t.localPosition = EndPoint(slot);
        nugget.stackOrder = slot;
    }

    private void ReplaceStack()
    {
        for (int i = 0; i < nuggets.Count; i++) PutInSlot(nuggets[i], i);
    }

    /// <summary>
    /// Takes up to <paramref name="needed"/> balls of <paramref name="value"/> out of the basket,
    /// bottom first; the rest keep their order. The taken balls are placed on top, ready to leave.
    /// Null, and nothing changes, when no ball matches. The list is the unit's own and holds the
    /// balls until its next call: use it at once.
    /// </summary>
    public List<Nugget>? GetSellableNuggets(int needed, int value)
    {
        if (needed <= 0 || !HasNuggetsOfValue(value)) return null;
        // The basket keeps its list: the kept balls close up in place, in their order.
        var taken = sellable;
        taken.Clear();
        int w = 0;
        for (int i = 0; i < nuggets.Count; i++)
        {
            var n = nuggets[i];
            if (n.value == value && taken.Count < needed) taken.Add(n);
            else nuggets[w++] = n;
        }
        nuggets.RemoveRange(w, nuggets.Count - w);
        var kept = nuggets;
        collected = kept.Count;
        if (collected == 0)
        {
            // The taken balls still hang in the basket: they leave it before it hides, or hiding it
            // would switch them off, and so hand them back to their pool, in the middle of the sale.
            var runtime = World.level?.runtimeObjects;
            if (runtime != null)
                for (int j = 0; j < taken.Count; j++) taken[j].transform.SetParent(runtime, true);
            basket?.SetActive(false);
            EmptyBasket();
        }
        else
        {
            for (int i = 0; i < kept.Count; i++) PutInSlot(kept[i], i);
            for (int j = 0; j < taken.Count; j++) PutInSlot(taken[j], collected + j);
        }
        UpdateNuggetCounter();
        return taken;
    }

    public bool HasNuggetsOfValue(int value)
    {
        for (int i = 0; i < nuggets.Count; i++)
            if (nuggets[i].value == value) return true;
        return false;
    }

    /// <summary>
    /// Sells the carried balls of <paramref name="value"/> for <paramref name="sellValue"/> coins each,
    /// flying to <paramref name="point"/>. A visible unit with a <paramref name="rate"/> sells ball by
    /// ball while it stays (the answer then tells whether the first step sold any); otherwise at once.
    /// The pets' boost multiplies the coins. True when something was sold.
    /// </summary>
    public bool SellNuggets(Vector3 point, float rate, float dtm, int value, int sellValue, bool sneaky)
    {
        if (collected == 0) return false;
        if (rate > 0 && effects && !sneaky)
        {
            keepSelling = true;
            int before = collected;
            StartSelling(collected, rate, dtm, point, value, sellValue);
            return collected < before;
        }

        var taken = GetSellableNuggets(collected, value);
        if (taken == null) return false;
        int coins = sellValue * taken.Count;
        if (boostValue > 1f) coins = (int)(boostValue * sellValue * taken.Count);
        if (effects)
        {
            MainUI.current?.BallSoldMessage(point, PlusAmounts.Of(coins), Color.white, 0.5f);
            float d = dtm;
            for (int i = taken.Count - 1; i >= 0; i--)
            {
                drops.Add(DropNugget.Sold(taken[i], point, d));
                d += sellExtraDelay;
            }
        }
        else
        {
            for (int i = 0; i < taken.Count; i++) taken[i].Destroy();
        }
        Milestones.Sold(this);
        World.level?.GetRewardCoins(coins, true);
        return true;
    }

    // Sells `rate` balls a second from the top of the stack down; the boost is paid as one lump at the end.
    private void SellStep()
    {
        var level = World.level;
        if (pacedCount <= 0 || !keepSelling)
        {
            int total = pacedTotal;
            EndPaced();
            level?.NotifyRewardCoins();
            if (boostValue > 1f) level?.GetRewardCoins((int)(boostValue * total - total), true);
            bool sold = total > 0 || TakeOverSold();
            if (sold) Milestones.Sold(this);
            FinishedSelling("postSellStones", level != null && level.rated == RateState.FirstAttempt, sold);
            return;
        }

        int n = NextPacedBatch();
        if (n <= 0) return;
        int coins = 0;
        int ix = pacedIx;
        // The stack may have shrunk under the visit (another sale, a portal).
        if (ix >= nuggets.Count) ix = nuggets.Count - 1;
        while (n > 0 && ix >= 0)
        {
            var ball = nuggets[ix];
            if (ball.value == pacedValue)
            {
                drops.Add(DropNugget.Sold(ball, pacedDestination, pacedDtm));
                nuggets.RemoveAt(ix);
                collected -= 1;
                var at = position + new Vector3(Random.Range(-0.8f, 0.8f), soldTextHeight + Random.Range(0f, 0.5f), 0f);
                MainUI.current?.BallSoldMessage(at, pacedText, Color.white, soldNuggetMsgScale);
                coins += pacedSellValue;
                n -= 1;
            }
            else
            {
                pacedGap = true;
            }
            ix -= 1;
        }
        pacedIx = ix;
        pacedCount = ix + 1;
        level?.GetRewardCoins(coins, false);
        pacedTotal += coins;
        if (pacedGap) ReplaceStack();
        UpdateNuggetCounter();
    }

    /// <summary>
    /// Drops carried balls of the monument's tile value into <paramref name="mon"/>: paced at
    /// <paramref name="rate"/> for a visible unit (the answer tells whether the first step dropped
    /// any), at once otherwise. <paramref name="notify"/> runs for the player when the drop ends.
    /// </summary>
    public bool DropNuggets(MonumentZone mon, float rate, float dtm, Action? notify)
    {
        if (collected == 0) return false;
        int value = mon.parent is MapTile tile ? tile.nuggetValue : 0;
        if (effects)
        {
            keepSelling = true;
            int before = collected;
            StartDropping(mon.missing, value, mon, rate, dtm, notify);
            return collected < before;
        }
        var taken = GetSellableNuggets(mon.missing, value);
        if (taken == null) return false;
        mon.DirectFill(taken);
        return true;
    }

    /// <summary>How many balls a paced visit moves this frame at its rate (0 until a whole one is due).</summary>
    private int NextPacedBatch()
    {
        pacedBacklog += Time.deltaTime * pacedRate;
        int a = (int)MathF.Floor(pacedBacklog);
        if (a <= 0) return 0;
        int n = Math.Min(pacedCount, a);
        pacedBacklog -= n;
        return n;
    }

    // Feeds the monument `rate` balls a second; a full monument makes it wait until the unit leaves.
    private void DropStep()
    {
        if (pacedCount <= 0 || !keepSelling)
        {
            var notify = pacedNotify;
            bool ad = pacedAd;
            EndPaced();
            if (this is PlayerController)
            {
                notify?.Invoke();
                World.level?.MonumentStarted();
            }
            FinishedSelling("postMonumentStones", false, ad | TakeOverSold());
            return;
        }

        int n = NextPacedBatch();
        if (n <= 0) return;
        int ix = pacedIx;
        if (ix >= nuggets.Count) ix = nuggets.Count - 1;
        var mon = pacedMonument!;
        while (ix >= 0)
        {
            var ball = nuggets[ix];
            if (ball.value == pacedValue)
            {
                var flight = mon.Drop(ball, pacedDtm);
                if (flight == null) break;
                pacedAd = true;
                drops.Add(flight);
                nuggets.RemoveAt(ix);
                collected -= 1;
                n -= 1;
            }
            else
            {
                pacedGap = true;
            }
            ix -= 1;
            if (n <= 0) break;
        }
        pacedIx = ix;
        pacedCount = ix + 1;
        if (pacedGap) ReplaceStack();
        UpdateNuggetCounter();
    }

    /// <summary>Height over the unit's feet where a sale's "+N" texts start: above the basket counter and the level badge, metres.</summary>
    public const float soldTextHeight = 2.5f;

    // Each paced sale or drop gets the next number; an older one sees it has been taken over and ends
    // at its next step, so two never run side by side (double pace, two endings).
    private int sellRun;
    // A taken-over run had handed over balls: the run that ends the visit counts it as a sale.
    private bool soldInTakenOverRun;

    private bool TakeOverSold()
    {
        bool sold = soldInTakenOverRun;
        soldInTakenOverRun = false;
        return sold;
    }

    /// <summary>The unit left the sell point or drop zone: a paced sale or drop ends at its next step.</summary>
    public void StopSelling() => keepSelling = false;

    private void FinishedSelling(string rvLocation, bool rateApp, bool ad)
    {
        if (collected == 0)
        {
            basket?.SetActive(false);
            EmptyBasket();
        }
        keepSelling = false;
        SaleFinished();
        if (this is not PlayerController || !ad) return;
        if (rateApp) World.level?.RateApp();
        else RewardedAds.Interstitial(null, rvLocation);
    }
}
