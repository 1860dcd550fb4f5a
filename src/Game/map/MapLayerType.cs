namespace Delve.Game.Map;

/// <summary>
/// One kind of special layer: a run of layers whose blocks take this kind's material and colours
/// and whose nuggets are all of <see cref="type"/>.
/// </summary>
public partial class MapLayerType
{
    /// <summary>Shown to the player as a floating message when a run of this kind starts.</summary>
    public string description = "";
    public NuggetType type = NuggetType.Ball;
    public Material? material;
    public Color evenColor = Color.white;
    public Color oddColor = Color.white;
    /// <summary>Run length bounds in layers; <see cref="maxLayers"/> is excluded (equal bounds give exactly minLayers).</summary>
    public int minLayers = 1;
    public int maxLayers = 2;
}
