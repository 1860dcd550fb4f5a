namespace Delve.Game.Items;

/// <summary>What a nugget is: a plain ball, or one of the shelled kinds (numbered 0…2 to index a nugget's contents).</summary>
public enum NuggetType
{
    Ball = -1,
    Gem = 0,
    Coin = 1,
    Magnet = 2,
}
