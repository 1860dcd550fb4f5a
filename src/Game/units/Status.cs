namespace Delve.Game.Units;

/// <summary>What the player is doing with the basket.</summary>
public enum Status
{
    /// <summary>Basket empty, going to dig.</summary>
    Empty = 0,
    Mining = 1,
    /// <summary>Basket full.</summary>
    Full = 2,
}
