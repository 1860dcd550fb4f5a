namespace Delve.Game.Units;

// What a collected magnet calls on the player; the boosts code (the magnet offer) replaces this file.
public partial class PlayerController
{
    /// <summary>The player picked up a magnet: the magnet offer is due. It opens with the boosts code.</summary>
    public virtual void MagnetCollected() { }
}
