namespace Delve.Game.Map;

// What a tile's entrances call on it; the sleeping-tile simulation completes these. Until then a tile
// the player leaves keeps running in full.
public partial class MapTile
{
    /// <summary>The player walked in: the progress bar shows this tile (even when it was awake).</summary>
    public void WakeUp(bool relocate)
    {
        ResetProgressBar();
    }

    /// <summary>The player walked out; the tile keeps running until sleeping tiles exist.</summary>
    public void GoToSleep(bool loading) { }
}
