namespace Delve.Game.Units;

// What a portal calls on a worker after its sale; the worker code replaces this with the full restart
// of its mine path.
public partial class AIUnit
{
    /// <summary>Restarts the digging loop: the mine path from its first point.</summary>
    public virtual void GoBackToWork()
    {
        way = 1;
        wayPoint = 0;
    }
}
