namespace Delve.Game.Units;

// The worker's physics step, which every unit must have; the worker code gives it its path following.
public partial class AIUnit
{
    /// <summary>A worker stands still until its path following arrives.</summary>
    public override void Move(float deltaTime, Plane[]? planes) { }
}
