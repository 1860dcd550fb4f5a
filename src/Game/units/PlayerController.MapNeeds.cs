namespace Delve.Game.Units;

// What blocks and tiles call on the player; the player controller completes this class.
public partial class PlayerController
{
    /// <summary>The magnet boost: the next shelled nugget dug becomes a magnet.</summary>
    public bool spawnMagnet;
    /// <summary>The balls-into-gems boost is running.</summary>
    public bool ballsIntoGemsEnabled;
    /// <summary>The last special layer description struck (the floating message shows it later).</summary>
    public string lastSpecialLayer = "";

    public virtual void MagnetSpawned(Nugget nugget) => spawnMagnet = false;

    public virtual void StruckSpecialLayer(string description) => lastSpecialLayer = description;
}
