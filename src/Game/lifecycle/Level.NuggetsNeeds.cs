namespace Delve.Game.Lifecycle;

// What a unit that dropped nuggets into a monument calls on the hub; the progression code may take it over.
public partial class Level
{
    /// <summary>The player has dropped nuggets into a monument.</summary>
    public void MonumentStarted() => startedMonument = true;
}
