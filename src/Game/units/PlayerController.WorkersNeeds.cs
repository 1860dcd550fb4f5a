namespace Delve.Game.Units;

// What a hired worker asks of the player; the boosts code completes this.
public partial class PlayerController
{
    /// <summary>Offers the workers' double-speed boost from now on; the boost itself comes with the boosts.</summary>
    public void AllowDoubleSpeed() { }
}
