namespace Delve.Game.Lifecycle.Economy;

/// <summary>Names and descriptions shown for the workers of a tile.</summary>
public partial class NameSetSO
{
    public string name = "NameSet";
    public NameDetails[] value = Array.Empty<NameDetails>();
}
