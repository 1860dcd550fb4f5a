namespace Delve.Game.Lifecycle;

// What the player's step calls on the hub; the sneaky-sell onboarding gives it its body.
public partial class Level
{
    /// <summary>The player's basket filled in the pit; the sneaky-sell onboarding gives it its body.</summary>
    public void PackFull() { }
}
