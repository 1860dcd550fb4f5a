namespace Delve.Game.Lifecycle.Economy;

/// <summary>Colours of the shovel's head and handle for one shovel level.</summary>
public partial class ShovelData
{
    public Color head;
    public Color handle;
}
