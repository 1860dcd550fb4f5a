namespace Delve.Game.Items;

// Added to every piece of a hatched egg; the nugget code completes this class with the shrinking.
public partial class VanishOnCollision : Behaviour
{
    public bool active, shrinking;
}
