namespace Delve.Game.Demo;

// The worker shop as the demo plays it: it buys the shop once it can also pay a worker, walks in
// whenever a worker can be hired (or, with all four hired, an upgrade leaves what the next tile
// costs), and in the window presses the buttons a person would, then the close button.
public partial class DemoPlayer
{
    /// <summary>Seconds the camera gets to settle on a window before the demo presses anything.</summary>
    public const float windowSettle = 1f;
    /// <summary>Seconds between presses in a window.</summary>
    public const float pressInterval = 0.4f;
    /// <summary>Seconds the demo stays away from a shop it has just left.</summary>
    public const float shopPause = 20f;

    private float windowTime, pressTime, shopAgain;

    /// <summary>A worker of <paramref name="tile"/> can be hired now (buying the shop first if need be).</summary>
    private bool HireWanted(MapTile tile)
    {
        var shop = tile.unitShop;
        if (shop == null || shop.vendor == null || Time.time < shopAgain || tile.debt > 0) return false;
        int hire = CheapestHire(shop.vendor);
        if (hire < 0) return false;
        return level.earnedCoins >= shop.debt + hire;
    }

    /// <summary>All four workers are hired and the cheapest upgrade leaves the coins the next tile costs.</summary>
    private bool UpgradeWanted(MapTile tile)
    {
        var shop = tile.unitShop;
        if (shop == null || shop.vendor == null || shop.debt > 0 || Time.time < shopAgain) return false;
        if (CheapestHire(shop.vendor) >= 0) return false;
        int up = CheapestUpgrade(shop.vendor);
        return up > 0 && Spare(up);
    }

    // Savings for the next tile come first; an upgrade is bought from what is left over.
    private bool Spare(int price)
    {
        var next = NextOwedTile();
        return level.earnedCoins - price >= (next != null ? next.debt : 0);
    }

    private static int CheapestHire(VendorWindowUnits v)
    {
        int best = -1;
        for (int i = 0; i < v.units.Length; i++)
        {
            var u = v.units[i];
            if (u.payed < u.cost && (best < 0 || u.cost < best)) best = u.cost;
        }
        return best;
    }

    private static int CheapestUpgrade(VendorWindowUnits v)
    {
        int best = -1;
        for (int i = 0; i < v.units.Length; i++)
        {
            var u = v.units[i];
            if (u.payed >= u.cost && (best < 0 || u.upgradePrice < best)) best = u.upgradePrice;
        }
        return best;
    }

    /// <summary>The shop's purchase spot while it is owed, else the zone in front of its door.</summary>
    private static Vector3 ShopPoint(MapTile tile)
    {
        var shop = tile.unitShop!;
        if (shop.debt > 0 && shop.purchaseable != null) return shop.purchaseable.transform.position;
        var zone = shop.content != null ? shop.content.transform.Find("WindowZone") : null;
        return zone != null ? zone.position : shop.transform.position;
    }

    /// <summary>The bought shop's door zone is walked round unless it is where the demo goes.</summary>
    private void AvoidShopZone(MapTile t, Vector3 goal)
    {
        var shop = t.unitShop;
        if (shop == null || shop.debt > 0 || shop.content == null || !shop.content.activeInHierarchy) return;
        var p = ShopPoint(t);
        if (!Near(p, goal)) route.Avoid(p, spotClearance);
    }

    // Standing at the shop: the spot takes the coins and the window opens round the player. No
    // window after a few seconds means there was nothing to do here.
    private void AtShop()
    {
        if (stateTime > 3f)
        {
            shopAgain = Time.time + shopPause;
            Enter(DemoState.Idle);
        }
    }

    /// <summary>In the worker window: hire, upgrade by the same rule, then close.</summary>
    private void ShopWindow(VendorWindowUnits window, float dt)
    {
        windowTime += dt;
        pressTime += dt;
        if (windowTime < windowSettle || pressTime < pressInterval) return;
        pressTime = 0;
        var pick = PickButton(window);
        if (pick != null)
        {
            if (Log.Heard()) Log.Info("Demo: in the worker shop, pressing " + pick.buyButton!.caption!.text + " for " + pick.cost + " coins");
            PressButton(pick.buyButton!.button!);
            return;
        }
        var close = window.closeButton;
        if (close != null && close.activeInHierarchy)
        {
            var b = close.GetComponent<Button>();
            if (b != null && PressButton(b))
            {
                windowTime = 0;
                shopAgain = Time.time + shopPause;
                if (state == DemoState.Shop || state == DemoState.WalkToShop) Enter(DemoState.Idle);
            }
        }
    }

    private BuyUnlockableButton? PickButton(VendorWindowUnits window)
    {
        bool allHired = CheapestHire(window) < 0;
        BuyUnlockableButton? best = null;
        for (int i = 0; i < window.buttons.Length; i++)
        {
            var b = window.buttons[i];
            var bb = b.buyButton;
            if (bb == null || bb.isFree || bb.button == null || !bb.button.interactable) continue;
            if (!b.buy && !(allHired && Spare(b.cost))) continue;
            if (best == null || b.cost < best.cost) best = b;
        }
        return best;
    }

    /// <summary>Presses <paramref name="button"/> where it shows, when nothing covers its middle.</summary>
    private static bool PressButton(Button button)
    {
        UILayout.Run();
        var g = button.gameObject.GetComponent<Image>();
        if (g == null) return false;
        var c = (g.corner0 + g.corner1 + g.corner2 + g.corner3) * 0.25f;
        var es = EventSystem.current;
        var hit = es.RaycastAt(c);
        if (hit == null || (hit != button.gameObject && !hit.transform.IsChildOf(button.transform))) return false;
        es.PointerDown(fingerId, c);
        es.PointerUp(fingerId, c);
        return true;
    }
}
