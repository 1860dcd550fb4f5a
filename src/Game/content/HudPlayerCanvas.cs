namespace Delve.Game.Content;

/// <summary>
/// The two canvases above the player's unit: the floating counter (basket "{0}/{1}", the level badge
/// with its progress fill) and the popup canvas where queued popups appear. Both turn to the camera
/// every step. Canvas units here are centimetres in the world.
/// </summary>
public static class HudPlayerCanvas
{
    /// <summary>Height of the floating counter over the unit's feet, world units.</summary>
    public const float CounterHeight = 1.85f;
    /// <summary>World units per canvas unit of the floating counter.</summary>
    public const float CounterScale = 0.01f;

    /// <summary>Builds both canvases under <paramref name="player"/> and hands them to it.</summary>
    public static void AttachTo(PlayerController player, Template? levelUpPrefab = null)
    {
        player.playerUI = BuildCounter(player, levelUpPrefab);
        player.playerPopups = BuildPopups(player);
    }

    private static PlayerUI BuildCounter(PlayerController player, Template? levelUpPrefab)
    {
        var go = new GameObject("PlayerCanvas") { layer = MainUI.layerUI };
        go.transform.SetParent(player.transform, false);
        go.transform.localPosition = new Vector3(0, CounterHeight, 0);
        go.transform.localScale = new Vector3(CounterScale, CounterScale, CounterScale);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = new Vector2(220, 120);

        var ui = go.AddComponent<PlayerUI>();
        ui.player = player;
        ui.canvas = canvas;
        ui.blinkColor = HudStyle.Full;
        ui.levelUpPrefab = levelUpPrefab;

        var ballsRt = HudStyle.Rect("Balls", go.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -28), new Vector2(220, 56));
        ui.balls = HudStyle.Label(ballsRt, "0/20", 46f, Color.white, TextAnchor.MiddleCenter, 4f);
        ui.balls.overflow = TextOverflow.Overflow;

        var progress = HudStyle.Rect("Progress", go.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 32), new Vector2(170, 44));
        ui.progress = progress.gameObject;
        var bar = HudStyle.Rect("Bar", progress.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(18, 0), new Vector2(130, 24));
        HudStyle.Image(HudStyle.Fill("Back", bar.transform, -3f), HudStyle.Rounded, HudStyle.Outline.WithAlpha(0.75f));
        var fill = HudStyle.Image(HudStyle.Fill("Fill", bar.transform, 1f), HudStyle.Rounded, HudStyle.Good);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        ui.progressBar = fill;
        var badge = HudStyle.Rect("Level", progress.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-58, 0), new Vector2(48, 48));
        HudStyle.Image(badge, HudStyle.Circle, HudStyle.Outline);
        HudStyle.Image(HudStyle.Fill("Disc", badge.transform, 3f), HudStyle.Circle, HudStyle.Coin);
        var num = HudStyle.Fill("Number", badge.transform, 4f);
        ui.level = HudStyle.Label(num, "1", 30f, Color.white, TextAnchor.MiddleCenter, 3f);
        return ui;
    }

    /// <summary>Above the display and the pad, so a popup's buttons take presses while the player still plays.</summary>
    public const int PopupSortingOrder = 20;

    // A canvas of screen pixels laid over everything. A world-space canvas would always sit under the
    // screen-space pad, whose full-screen surface would then take every press meant for a popup that
    // does not freeze the player (the magnet offer); the popup canvas adapts to either kind.
    private static PlayerPopups BuildPopups(PlayerController player)
    {
        var go = new GameObject("PopupCanvas") { layer = MainUI.layerUI };
        go.transform.SetParent(player.transform, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = PopupSortingOrder;
        var popups = go.AddComponent<PlayerPopups>();
        popups.player = player;
        popups.canvas = canvas;
        return popups;
    }
}
