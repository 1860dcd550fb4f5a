namespace Delve.Game.Units;

// The elevator ride step the player's and the workers' steps call; the travel code replaces this file
// with the ride (and implements the climbing step declared as `partial void ClimbStep(float)`).
public partial class UnitController
{
    /// <summary>One elevator ride step; nothing rides until the travel code arrives.</summary>
    protected void ElevatorMove(float deltaTime) { }
}
