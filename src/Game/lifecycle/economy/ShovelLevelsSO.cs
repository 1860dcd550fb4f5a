namespace Delve.Game.Lifecycle.Economy;

/// <summary>Shovel colours per shovel level.</summary>
public partial class ShovelLevelsSO
{
    public string name = "ShovelLevels";
    public ShovelData[] colors = Array.Empty<ShovelData>();
}
