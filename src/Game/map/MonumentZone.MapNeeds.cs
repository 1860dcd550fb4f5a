namespace Delve.Game.Map;

// What a tile asks of its monument; the monument code completes this class.
public partial class MonumentZone : UnlockableTile
{
    /// <summary>Where carried nuggets are dropped to fill the monument.</summary>
    public Transform? dropZone;
    /// <summary>Nuggets placed so far.</summary>
    public int filled;
    public MonumentSO? profile;
    public int monumentValue;
    public bool isNewMonument, lockedMonument;

    /// <summary>The monument can be bought or filled: its tile is paid.</summary>
    public bool available => Available();

    public virtual void Initialize(int value, MonumentSO? mon, bool isNew, bool locked)
    {
        monumentValue = value;
        profile = mon;
        isNewMonument = isNew;
        lockedMonument = locked;
    }
}
