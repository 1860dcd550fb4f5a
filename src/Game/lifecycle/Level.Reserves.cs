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
    public const int SoldTextReserve = 32;
    /// <summary>Free rising messages after a tile is built (level-ups, special layers).</summary>
    public const int MessageReserve = 8;

    /// <summary>
    /// Tops the effect, message and nugget pools up whenever a tile is built, the moment the world grows anyway:
    /// the digging that follows then takes objects already made instead of building them mid-frame.
    /// </summary>
    private void ReservePools()
    {
        nuggetPool?.Reserve(NuggetReservePerTile);
        shinePool?.Reserve(ShineReservePerTile);
        World.current?.digParticlesPool?.Reserve(DigParticleReservePerTile);
        MainUI.current?.ReserveMessages(SoldTextReserve, MessageReserve);
    }
}
