namespace Delve.Game.Items;

public partial class Nugget
{
    /// <summary>
    /// Sold: the ball is flying from a basket to a sell point and is destroyed when it lands. The
    /// coins are already paid, so the ball is no longer part of the world: a save leaves it out (it
    /// would come back as a loose ball to be sold again) and the run summary counts it apart.
    /// </summary>
    public bool sold;
}
