using Delve.Game.Tests.Purchase;
using Delve.Game.Tests.Workers;

namespace Delve.Game.Tests.Pets;

/// <summary>The home tile's real pet shop, bought through its spot and opened by walking in.</summary>
internal static class PetShopKit
{
    public static HostOptions NoAdverts => new() { seed = 1, ads = "off" };

    /// <summary>Pays the shop on its spot; the hut rises round the player, whose window then opens (left open when <paramref name="keepOpen"/>).</summary>
    public static ShopTilePets BuyShop(WorldFixture w, MapTile tile, bool keepOpen = false)
    {
        var shop = tile.petShop!;
        w.level.GetRewardCoins(shop.debt, false);
        PurchaseTestKit.StepOn(w, shop.purchaseable!.transform);
        w.StepSeconds(2f);
        if (keepOpen) return shop;
        Level.currentVendor?.Close();
        w.StepSeconds(0.3f);
        PurchaseTestKit.StepOff(w);
        Assert.Equal(0, shop.debt);
        return shop;
    }

    public static VendorWindowPets Open(WorldFixture w, ShopTilePets shop)
    {
        var zone = shop.content!.transform.Find("WindowZone")!;
        PurchaseTestKit.Player(w).transform.position = zone.position;
        w.StepSeconds(1.5f);
        Assert.Same(shop.vendor, Level.currentVendor);
        return shop.vendor!;
    }

    /// <summary>Presses <paramref name="b"/> at the middle of its drawn graphic, as a finger would; false when something else is on top.</summary>
    public static bool Press(Button? b)
    {
        if (b == null) return false;
        UILayout.Run();
        var g = b.targetGraphic ?? b.gameObject.GetComponent<Image>();
        if (g == null) return false;
        var c = (g.corner0 + g.corner1 + g.corner2 + g.corner3) * 0.25f;
        var es = EventSystem.current;
        var hit = es.RaycastAt(c);
        if (hit == null || (hit != b.gameObject && !hit.transform.IsChildOf(b.transform))) return false;
        es.PointerDown(7, c);
        es.PointerUp(7, c);
        return true;
    }
}
