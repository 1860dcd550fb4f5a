using System.Globalization;

namespace Delve.Game.UI.Shops;

/// <summary>The upgrades of the pit the player is at, titled with its number.</summary>
public class UpgradeShopHole : UpgradeShop
{
    public Text? title;

    public override void Initialized()
    {
        var tile = World.level?.player?.currentTile ?? World.level?.playerTile;
        if (title != null) title.text = Title((tile != null ? tile.sequence : 0) + 1);
    }

    // The title of each pit's window, made at its first opening: the window opens at every visit.
    private static readonly Dictionary<int, string> titles = new();

    private static string Title(int pit)
    {
        if (!titles.TryGetValue(pit, out var t))
        {
            t = string.Format(CultureInfo.InvariantCulture, "升级洞 #{0}   ", pit);
            titles[pit] = t;
        }
        return t;
    }
}
