namespace Delve.Game.Units;

/// <summary>The guidance step the player's arrow is on.</summary>
public enum Onboarding
{
    /// <summary>No guidance; the next check decides.</summary>
    Idle = 0,
    /// <summary>Dig and sell in the guided tile.</summary>
    Pit = 1,
    BuyUnit = 2,
    BuyLand = 3,
    BuyPet = 4,
    BuyMonument = 5,
    UpgradeStore = 6,
    SneakySell = 7,
}
