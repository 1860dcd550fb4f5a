namespace Delve.Game.Tests.Shops;

/// <summary>The player-upgrade shop of the real world: opened by walking into it, its window pressed like a finger.</summary>
internal static class ShopKit
{
    public const int finger = 4;

    /// <summary>A world where no advert is ever ready (the free row then shows its loading look).</summary>
    public static WorldFixture NoAdverts() => new(new HostOptions { seed = 1, ads = "never" });

    /// <summary>Real time follows the game clock while it lives, so the press guard can be stepped over.</summary>
    public sealed class GameClock : IDisposable
    {
        public GameClock() => Time.realtimeSource = () => Time.timeAsDouble;
        public void Dispose() => Time.realtimeSource = null;
    }

    public static ShopWindowTrigger Shop(WorldFixture w) => w.level.playerUpgrades!;

    /// <summary>Digs the home pit to the shop's depth and walks the player into its zone.</summary>
    public static UpgradeShopPlayer Open(WorldFixture w)
    {
        Level.tiles[0].SetMineDepth(Level.unlockUpgradeLayer);
        w.Step(2);
        CloseMilestonePopups(w);
        return Enter(w);
    }

    /// <summary>The depth milestones passed on the way down show their popups; each is closed as a player would.</summary>
    public static void CloseMilestonePopups(WorldFixture w)
    {
        var canvas = w.level.player!.playerPopups!.canvas!;
        for (int i = 0; i < 6; i++)
        {
            var popup = canvas.GetComponentInChildren<CentrePopup>();
            if (popup == null) return;
            w.StepSeconds(CentrePopup.scaleTime + 0.05f);
            Press(popup.button!.targetGraphic);
            w.StepSeconds(CentrePopup.scaleTimeLong + 0.1f);
            // Closing one may show an interstitial; it is closed once it lets the player go.
            var card = PublisherSdk.card;
            if (card != null && card.isOpen)
            {
                w.StepSeconds(AdvertCard.interstitialSkipSeconds + 0.2f);
                Press(card.closeBack);
                w.Step(2);
            }
        }
    }

    public static UpgradeShopPlayer Enter(WorldFixture w)
    {
        var player = w.level.player!;
        player.transform.position = Shop(w).transform.position + UpgradeShopTemplate.ZoneOffset;
        w.StepSeconds(UpgradeShop.animateTime + 0.05f);
        return Window(w) ?? throw new InvalidOperationException("The window did not open.");
    }

    public static UpgradeShopPlayer? Window(WorldFixture w) =>
        w.level.player!.playerPopups!.canvas!.GetComponentInChildren<UpgradeShopPlayer>();

    /// <summary>Presses the middle of <paramref name="g"/>; true when the press reached it.</summary>
    public static bool Press(Graphic? g)
    {
        if (g == null) return false;
        UILayout.Run();
        var c = (g.corner0 + g.corner1 + g.corner2 + g.corner3) * 0.25f;
        var hit = EventSystem.current.RaycastAt(c);
        if (hit == null || (hit != g.gameObject && !hit.transform.IsChildOf(g.transform) && !g.transform.IsChildOf(hit.transform))) return false;
        EventSystem.current.PointerDown(finger, c);
        EventSystem.current.PointerUp(finger, c);
        return true;
    }

    public static bool PressBuy(DigUpgradeRow row) => Press(row.buyButton!.buttonBackground2);

    public static bool PressClose(UpgradeShopPlayer window) => Press(window.closeButton!.transform.Find("Face")!.gameObject.GetComponent<Image>());
}
