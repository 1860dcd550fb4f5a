namespace Delve.Game.Lifecycle.Economy;

/// <summary>Level and next price of a player upgrade, from the player's shared upgrade curve.</summary>
internal static class PlayerLevels
{
    /// <summary>Without a player (before play) the level is 0 and there is no price.</summary>
    public static int Get(PlayerController? player, int level, out int price)
    {
        var model = player?.upgradePriceModel;
        price = model == null ? 0 : model.GetPrice(level);
        return level;
    }
}
