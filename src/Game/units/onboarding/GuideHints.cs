namespace Delve.Game.Units;

/// <summary>The one-line hints over the digger and by the guide arrow on a player's first round (the game's own Chinese; the language table has the English).</summary>
public static class GuideHints
{
    /// <summary>Drag to move (over a brand-new digger until it is first driven).</summary>
    public const string dragToMove = "拖动来移动";
    /// <summary>Dig down to find ore.</summary>
    public const string digDown = "往下找矿石";
    /// <summary>Full: sell at the stall.</summary>
    public const string sellWhenFull = "满了！去小店出售";
}
