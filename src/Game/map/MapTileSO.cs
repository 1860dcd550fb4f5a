namespace Delve.Game.Map;

/// <summary>A tile's palette and layer manager; the hub picks profile i mod count for tile i.</summary>
public partial class MapTileSO
{
    public string pitName = "";
    public Color nuggetColor = Color.white;
    public Color surfaceColor = Color.white;
    public Color topLayerColor = Color.white;
    public Color wayColor = Color.white;
    public Color progressBackColor = Color.gray;
    public Color progressFillColor = Color.white;
    public Color gemColor = Color.cyan;
    public Color digColor = Color.white;
    public Color evenColor = Color.white;
    public Color oddColor = Color.gray;
    public Color depthLabelColor = Color.white;
    public MapTileLayersSO? layerManager;
}
