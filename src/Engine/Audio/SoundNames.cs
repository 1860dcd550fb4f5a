namespace Delve.Engine.Audio;

/// <summary>
/// The clip names the desktop synthesises at start-up. A clip of another name plays a soft
/// generic blip. Pitch and volume come from the playing <see cref="AudioSource"/> (the pickup blip
/// rises as the game raises the source's pitch).
/// </summary>
public static class SoundNames
{
    public const string Dig = "dig";
    public const string Pickup = "pickup";
    public const string Sell = "sell";
    public const string LevelUp = "levelUp";
    public const string Purchase = "purchase";
    /// <summary>A soft tick for a pressed button.</summary>
    public const string Click = "click";
    /// <summary>The light looping tune; play it on a looping source.</summary>
    public const string Music = "music";

    public static readonly string[] All = { Dig, Pickup, Sell, LevelUp, Purchase, Click, Music };
}
