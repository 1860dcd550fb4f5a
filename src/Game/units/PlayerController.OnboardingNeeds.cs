namespace Delve.Game.Units;

// What the sneaky vendor's guidance asks of the player; the onboarding sequence completes this.
public partial class PlayerController
{
    /// <summary>
    /// Offers the guided walk to the sneaky vendor along <paramref name="path"/>; true when the player
    /// takes it. Without the guidance there is nothing to offer, so nobody takes it yet.
    /// </summary>
    public virtual bool OnboardingSneakySell(MapTile? tile, Vector3[] path) => false;
}
