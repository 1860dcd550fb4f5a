namespace Delve.Game.Map;

// What a portal asks of its tile's monument; the tile services own these and may replace this file.
public partial class MapTile
{
    /// <summary>Nuggets the tile's monument still misses; 0 without a monument.</summary>
    public int MonumentMissingNuggets() => monument != null ? monument.missing : 0;

    /// <summary>Hands carried <paramref name="nuggets"/> to the monument, which places them at once.</summary>
    public void MonumentFill(List<Nugget> nuggets) => monument?.DirectFill(nuggets);
}
