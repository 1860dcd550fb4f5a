namespace Delve.Game.Demo;

// The player-upgrade shop as the demo plays it: once the shop is open and the gems pay for an
// upgrade (or on the first visit, whose lesson brings its own gems), it walks into the shop's zone;
// in the window it buys the cheapest upgrade it can afford, again while the gems last, then closes.
public partial class DemoPlayer
{
    /// <summary>Seconds the demo stays away from the upgrade shop after a visit.</summary>
    public const float upgradePause = 45f;

    private float upgradeAgain, upgradeWindowTime, upgradePressTime;

    /// <summary>The upgrade shop is open and worth a visit now: the demo sets off for it.</summary>
    private bool GoUpgrading()
    {
        var shop = level.playerUpgrades;
        if (shop == null || shop.trigger == null || !shop.trigger.enabled || Time.time < upgradeAgain) return false;
        if (workTile != Level.tiles[0]) return false;
        if (!player.isFirstUpgrade && level.earnedGems < CheapestPlayerUpgrade()) return false;
        upgradeAgain = Time.time + upgradePause;
        if (Log.Heard()) Log.Info("Demo: walking to the upgrade shop with " + level.earnedGems + " gems");
        // The stall walk ends in a sale of nothing, which goes straight back to deciding.
        Enter(DemoState.WalkToStall);
        PlanTo(shop.trigger.transform.position);
        return true;
    }

    private int CheapestPlayerUpgrade()
    {
        int best = int.MaxValue;
        player.GetSpeedLevel(out int p);
        best = Math.Min(best, p);
        player.GetPickupLevel(out p);
        best = Math.Min(best, p);
        player.GetLuckLevel(out p);
        best = Math.Min(best, p);
        player.GetShovelLevel(out p);
        return Math.Min(best, p);
    }

    // The window comes up round the player: buy by the same rule, then close. Runs after the frame's
    // own decisions, so the demo's "press the top button" rule never gets to this window first.
    protected override void LateUpdate()
    {
        var window = Level.currentUpgrader;
        if (window == null || window.closed || World.level?.player == null)
        {
            upgradeWindowTime = 0;
            return;
        }
        float dt = Time.deltaTime;
        upgradeWindowTime += dt;
        upgradePressTime += dt;
        // A window the demo cannot close falls to its "press the top button" rule after a while.
        if (upgradeWindowTime < 15f) frozenTime = 0;
        if (upgradeWindowTime < windowSettle || upgradePressTime < pressInterval) return;
        upgradePressTime = 0;
        var row = AffordableRow(window);
        if (row != null)
        {
            if (Log.Heard()) Log.Info("Demo: in the upgrade shop, buying " + row.upgrade!.upgradeName + " " + row.buyButton!.caption!.text + " for " + row.cost + " gems");
            PressButton(row.buyButton!.button!);
            return;
        }
        // The hole shop's window has no field for its close button; it is found by name.
        var close = window is UpgradeShopPlayer p ? p.closeButton : FindDeep(window.transform, "CloseButton")?.gameObject;
        var b = close != null && close.activeInHierarchy ? close.GetComponent<Button>() : null;
        if (b != null && PressButton(b))
        {
            upgradeWindowTime = 0;
            upgradeAgain = Time.time + upgradePause;
        }
    }

    /// <summary>The cheapest row the gems pay for now (free rows would need a video; the demo leaves them).</summary>
    private static DigUpgradeRow? AffordableRow(UpgradeShop window)
    {
        DigUpgradeRow? best = null;
        for (int i = 0; i < window.rows.Length; i++)
        {
            var r = window.rows[i];
            var bb = r.buyButton;
            if (bb == null || bb.isFree || bb.button == null || !bb.button.interactable || r.cost <= 0) continue;
            if (best == null || r.cost < best.cost) best = r;
        }
        return best;
    }

    private static Transform? FindDeep(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.name == name) return c;
            var found = FindDeep(c, name);
            if (found != null) return found;
        }
        return null;
    }
}
