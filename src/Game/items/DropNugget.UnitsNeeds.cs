namespace Delve.Game.Items;

// The arc flight of a sold or dropped nugget as its unit drives it; the nugget code completes this class.
public partial class DropNugget
{
    /// <summary>Advances the flight by <paramref name="deltaTime"/> seconds; true once it has ended (a flight without a path has).</summary>
    public virtual bool Animate(float deltaTime) => true;
}
