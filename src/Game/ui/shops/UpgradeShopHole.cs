using System.Globalization;

namespace Delve.Game.UI.Shops;

/// <summary>The upgrades of the pit the player is at, titled with its number.</summary>
public class UpgradeShopHole : UpgradeShop
{
    public Text? title;

    public override void Initialized()
    {
        var tile = World.level?.player?.currentTile ?? World.level?.playerTile;
        if (title != null) title.text = string.Format(CultureInfo.InvariantCulture, "升级洞 #{0}   ", (tile != null ? tile.sequence : 0) + 1);
    }
}
