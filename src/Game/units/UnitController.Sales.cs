namespace Delve.Game.Units;

public partial class UnitController
{
    /// <summary>Sales this unit made since the run started (not saved: a reloaded unit counts afresh).</summary>
    public int salesThisRun;
}
