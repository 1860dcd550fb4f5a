namespace Delve.Game.Map;

public partial class MapTile
{
    /// <summary>The player has reached this richer tile: its vendor says so, once per tile (saved).</summary>
    public void MoreValueSpeech()
    {
        if (speechDone) return;
        speechDone = true;
        vendor?.MoreValueSpeech();
    }
}
