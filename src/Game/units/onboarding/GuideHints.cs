namespace Delve.Game.Units;

/// <summary>The one-line hints the guide arrow carries on a player's first round (the game's own Chinese; the language table has the English).</summary>
public static class GuideHints
{
    /// <summary>Dig down to find ore.</summary>
    public const string digDown = "往下找矿石";
    /// <summary>Full: sell at the stall.</summary>
    public const string sellWhenFull = "满了！去小店出售";
}
