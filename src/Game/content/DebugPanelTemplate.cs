/*
 * Builds a small UI tree in code and wires it to one DebugButton component on the root. Build adds
 * that component first, because the tab and the rows take their click handlers from it, then hands
 * it the tab, the window and one row's text. Row places each line from a running y passed by ref,
 * so the order of the calls is the order on screen. Row and the tab share Button, which makes a
 * rect pressable.
 */
namespace Delve.Game.Content;

/// <summary>The development panel (runs with --debug only): a small "DEBUG" tab under the banner area and its page of grants.</summary>
public static class DebugPanelTemplate
{
    private static readonly Vector2 Top = new(0.5f, 1), Centre = new(0.5f, 0.5f);

    public static RectTransform Build(Transform parent)
    {
        var root = HudStyle.Fill("DebugPanel", parent);
        var debug = root.gameObject.AddComponent<DebugButton>();
        var tab = HudStyle.Rect("DebugButton", root.transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(28, -420), new Vector2(200, 80));
        debug.button = tab;
        Button(tab, "debugOpen", "调试", new Color(0.8f, 0.2f, 0.6f), debug.Debug, 40f);

        var window = HudStyle.Rect("Window", root.transform, Centre, Centre, Vector2.Zero, new Vector2(760, 1240));
        // RoundedPanel creates its images with raycastTarget off; turning it on lets the window
        // itself take presses between the rows.
        HudStyle.RoundedPanel(window.transform, PopupTemplates.Paper, 12f).raycastTarget = true;
        debug.window = window.transform;
        debug.debugPage = window.gameObject;
        // Row centres, measured down from the window's top edge: nine rows run from -110 to -1134,
        // and the last ends at -1189 of 1240, so a tenth needs a taller window.
        float y = -110f;
        Row(window, "调试", ref y, null, null);
        Row(window, "金币 +25000", ref y, debug.GiveCoins, "debugCoins");
        Row(window, "金币 +2500000", ref y, debug.GiveMoreCoins, "debugMoreCoins");
        Row(window, "宝石 +1000", ref y, debug.GiveGems, "debugGems");
        Row(window, "挖 100 层", ref y, debug.DigLayers, "debugDig");
        Row(window, "完成纪念碑", ref y, debug.MonumentProgress, "debugMonument");
        Row(window, "所有宠物", ref y, debug.GivePets, "debugPets");
        debug.toggleText = Row(window, "DISABLE ADS", ref y, debug.ToggleAdds, "debugAds");
        Row(window, "关闭", ref y, debug.Close, "debugClose");
        return root;
    }

    private static Text Row(RectTransform window, string label, ref float y, Action? click, string? id)
    {
        var rt = HudStyle.Rect("Row", window.transform, Top, Centre, new Vector2(0, y), new Vector2(680, 110));
        // Row height 110 plus a gap of 18.
        y -= 128f;
        // Without a handler the row is a plain heading; with one, id must be given too.
        if (click == null) return HudStyle.Label(rt, label, 60f, PopupTemplates.Ink);
        return Button(rt, id!, label, HudStyle.Good, click, 48f);
    }

    private static Text Button(RectTransform rt, string id, string label, Color color, Action click, float size)
    {
        var face = HudStyle.RoundedPanel(rt.transform, color, 4f);
        face.raycastTarget = true;
        // Added after the panel so the text is a later sibling of the face.
        var text = HudStyle.Label(HudStyle.Fill("Label", rt.transform, 8f), label, size, Color.white, TextAnchor.MiddleCenter, 3f);
        ButtonCore.AddTo(rt.gameObject, id);
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = face;
        b.onClick.AddListener(click);
        return text;
    }
}
