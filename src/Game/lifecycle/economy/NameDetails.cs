namespace Delve.Game.Lifecycle;

public partial class NameDetails
{
    public string name = "";
    public string description = "";
}
