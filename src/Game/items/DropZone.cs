namespace Delve.Game.Items;

/// <summary>
/// The spot before a monument where units drop their carried balls into it while they stand there.
/// The player's drops make the vendor figure beside it cheer.
/// </summary>
public partial class DropZone : Behaviour
{
    /// <summary>Balls dropped per second.</summary>
    public float nuggetsPerSecond = 10f;
    /// <summary>Seconds a dropped ball flies to its place in the monument.</summary>
    public float deliverTime = 1f;
    /// <summary>Played when a unit that shows effects drops anything; may be absent.</summary>
    public ParticleSystem? particles;
    public MonumentZone? monument;
    /// <summary>Animator of the figure beside the zone; may be absent.</summary>
    public Animator? vendorMan;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || monument == null || monument.missing <= 0) return;
        var unit = other.GetComponent<UnitController>();
        if (unit == null) return;
        var player = unit as PlayerController;
        bool dropped = unit.DropNuggets(monument, nuggetsPerSecond, deliverTime, player?.droppedNuggetsCall);
        // A paced drop lets its first ball go a few frames in: a drop under way with balls of the
        // monument's tile is a drop, so the vendor cheers as it starts.
        if (!dropped && unit.keepSelling && unit.HasNuggetsOfValue(TileValue())) dropped = true;
        if (!dropped) return;
        if (player != null) vendorMan?.Play("Cheer");
        if (unit.effects && particles != null) particles.Play();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        other.GetComponent<UnitController>()?.StopSelling();
    }

    private int TileValue() => monument != null && monument.parent is MapTile tile ? tile.nuggetValue : 0;
}
