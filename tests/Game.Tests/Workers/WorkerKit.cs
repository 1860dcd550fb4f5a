namespace Delve.Game.Tests.Workers;

/// <summary>The real workers of a real tile, and ways to hire them and watch them work.</summary>
internal static class WorkerKit
{
    public static AIUnit[] Workers(MapTile tile) => tile.unitShop!.vendor!.units;

    /// <summary>Pays and hires worker <paramref name="index"/> of <paramref name="tile"/> the way the shop does.</summary>
    public static AIUnit Hire(MapTile tile, int index)
    {
        var w = Workers(tile)[index];
        w.Pay(w.cost);
        w.Unlock(0);
        return w;
    }

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="seconds"/> pass; answers the game seconds it took, or −1.</summary>
    public static float StepUntil(WorldFixture w, Func<bool> done, float seconds)
    {
        float start = Time.time;
        int frames = (int)MathF.Ceiling(seconds / WorldFixture.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            w.Step(1);
            if (done()) return Time.time - start;
        }
        return -1f;
    }
}

internal static class WindowKit
{
    /// <summary>Real time follows the game clock while it lives, as in a headless run, so press guards see stepped seconds.</summary>
    public sealed class GameRealtime : IDisposable
    {
        public GameRealtime() => Time.realtimeSource = () => Time.timeAsDouble;
        public void Dispose() => Time.realtimeSource = null;
    }

    /// <summary>Pays the home tile's worker shop through its spot and waits for the hut to rise.</summary>
    public static ShopTileUnits BuyShop(WorldFixture w, MapTile tile)
    {
        var shop = tile.unitShop!;
        w.level.GetRewardCoins(shop.debt, false);
        Purchase.PurchaseTestKit.StepOn(w, shop.purchaseable!.transform);
        w.StepSeconds(2f);
        // The hut rises round the player, whose window then opens; the tests open it themselves.
        Level.currentVendor?.Close();
        w.StepSeconds(0.3f);
        Purchase.PurchaseTestKit.StepOff(w);
        Assert.Equal(0, shop.debt);
        return shop;
    }

    /// <summary>Walks the player into the shop's window zone and lets the camera settle on the window.</summary>
    public static VendorWindowUnits Open(WorldFixture w, ShopTileUnits shop)
    {
        var zone = shop.content!.transform.Find("WindowZone")!;
        Purchase.PurchaseTestKit.Player(w).transform.position = zone.position;
        w.StepSeconds(1.5f);
        return shop.vendor!;
    }

    /// <summary>Presses <paramref name="button"/> where it shows on screen, as a finger would; false when something else is on top or it is off screen.</summary>
    public static bool Press(Button button)
    {
        UILayout.Run();
        var g = button.gameObject.GetComponent<Image>();
        if (g == null) return false;
        var c = (g.corner0 + g.corner1 + g.corner2 + g.corner3) * 0.25f;
        var es = EventSystem.current;
        var hit = es.RaycastAt(c);
        if (hit == null || (hit != button.gameObject && !hit.transform.IsChildOf(button.transform))) return false;
        es.PointerDown(7, c);
        es.PointerUp(7, c);
        return true;
    }
}
