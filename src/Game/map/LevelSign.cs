namespace Delve.Game.Map;

/// <summary>A depth sign posted on the pit wall every 50 layers.</summary>
public partial class LevelSign : Behaviour
{
    /// <summary>Template position; only its X and Z are kept when the sign is posted.</summary>
    public Vector3 position;
    public GameObject? canvas;
    /// <summary>The level shown on the sign.</summary>
    public int level;
    public string valueText = "";

    public void Initialize(int lvl, float y)
    {
        level = lvl;
        valueText = lvl.ToString(System.Globalization.CultureInfo.InvariantCulture);
        transform.localPosition = new Vector3(position.X, y, position.Z);
    }
}
