/*
 * Pairs a display name with its description, one entry of NameSetSO.value; both start empty, not
 * null.
 */
namespace Delve.Game.Lifecycle.Economy;

public partial class NameDetails
{
    public string name = "";
    public string description = "";
}
