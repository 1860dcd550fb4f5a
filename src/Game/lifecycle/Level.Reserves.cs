namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>Free nuggets the pool holds after a tile is built: the next layers, the baskets of its diggers and what lies loose.</summary>
    public const int NuggetReservePerTile = 192;
    /// <summary>Free dig-particle bursts after a tile is built: a few diggers breaking blocks at once.</summary>
    public const int DigParticleReservePerTile = 96;
    /// <summary>Free shine bursts after a tile is built (special layers only).</summary>
    public const int ShineReservePerTile = 48;
    /// <summary>Free rising "+N" texts after a tile is built: the diggers of a row sell at the same time.</summary>
    public const int SoldTextReserve = 64;
    /// <summary>Free rising messages after a tile is built (level-ups, special layers).</summary>
    public const int MessageReserve = 8;
    /// <summary>Free count-ups of the coin and gem counters after a tile is built: each sale's step starts one, and they overlap.</summary>
    public const int CountUpReserve = 64;
    /// <summary>Free flights of coins and gems to the counters after a tile is built.</summary>
    public const int FlightReserve = 16;
    /// <summary>
    /// Free analytics events after a tile is built: adverts asked for, purchases, and an interstitial
    /// asked for at nearly every sale of the player, which the minutes before the next tile use up
    /// (about 0.4 KB each, so some 100 KB).
    /// </summary>
    public const int AnalyticsEventReserve = 256;
    /// <summary>
    /// Free ball flights per tile built: a stall sells ten balls a second, each flying a second, to
    /// each of a tile's units in view at once (88 B each, some 4 KB a tile).
    /// </summary>
    public const int DropFlightReservePerTile = 48;

    /// <summary>
    /// Tops the effect, message and nugget pools up whenever a tile is built, the moment the world grows anyway:
    /// the digging that follows then takes objects already made instead of building them mid-frame.
    /// </summary>
    private void ReservePools()
    {
        nuggetPool?.Reserve(NuggetReservePerTile);
        // Every nugget comes from the pool and registers while out: the list has room for them all.
        if (nuggetPool != null) nuggets.EnsureCapacity(nuggetPool.size);
        // Balls leaving a basket for a sale or a flight hang under the runtime objects meanwhile.
        // Room for all of them coming back at once besides what lives there (8 B a place).
        if (nuggetPool != null && runtimeObjects != null) runtimeObjects.ReserveChildren(runtimeObjects.childCount + nuggetPool.size);
        shinePool?.Reserve(ShineReservePerTile);
        World.current?.digParticlesPool?.Reserve(DigParticleReservePerTile);
        MainUI.current?.ReserveMessages(SoldTextReserve, MessageReserve);
        MainUI.current?.ReserveFlights(FlightReserve);
        MainUI.current?.ReserveCountUps(CountUpReserve);
        PublisherSdk.ReserveEvents(AnalyticsEventReserve);
        player?.PrepareBasketTexts();
        // Besides the tiles' paced sales, one basket emptied at once (a portal, the sneaky vendor).
        DropNugget.Reserve(tileCount * DropFlightReservePerTile + UnitController.BasketRoom);
        // The travelling hole-upgrade shop shows each tile's price when it moves there.
        for (int i = 0; i < tileCount; i++)
            if (tiles[i].holeUpgradeInfo is { } hole) PurchasableLabel.Compact(hole.debt);
    }

    /// <summary>
    /// Builds the physics of every fragment set once, at the start: all sets join the simulation
    /// together and leave it again, so each piece keeps its body and shapes and the world keeps a
    /// parked body for every piece. A block's first burst in play then builds nothing.
    /// </summary>
    private void WarmFragments()
    {
        var sets = fragmentPool;
        if (sets == null || sets.size == 0) return;
        Collider? any = null;
        for (int i = 0; i < sets.size; i++)
        {
            sets.pool[i].SetActive(true);
            var bodies = sets.cache[i].bodies;
            if (any == null && bodies.Length > 0) any = bodies[0].GetComponent<Collider>();
        }
        // Reading a collider's bounds brings the simulation up to date.
        _ = any?.bounds;
        for (int i = 0; i < sets.size; i++) sets.pool[i].SetActive(false);
        _ = any?.bounds;
        // Switching a set off hands it back to the free list: once each, in the pool's order.
        sets.list.Clear();
        for (int i = 0; i < sets.size; i++) sets.list.Add(sets.cache[i]);
    }
}
