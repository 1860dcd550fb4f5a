using Delve.Game.UI.Guides;

namespace Delve.Game.Content;

/// <summary>
/// The first-time hint plates: a dark rounded plate with one bold outlined line, on a world-space
/// canvas whose units are design pixels (the owner scales it to a steady size on screen). The
/// hint over the digger and the caption the guide arrow carries share this look.
/// </summary>
public static class GuideHintTemplate
{
    /// <summary>Plate size and font, design pixels: room for the longest hint in either language at one line.</summary>
    public const float PlateWidth = 660f, PlateHeight = 104f, FontSize = 50f;

    public static Template Create() => new("GuideHint", parent =>
    {
        var go = Plate("GuideHint", parent!, out var label);
        var hint = go.AddComponent<GuideHint>();
        hint.label = label;
        go.SetActive(false);
        return go;
    });

    /// <summary>A plate under <paramref name="parent"/>, shown; <paramref name="label"/> is its line.</summary>
    public static GameObject Plate(string name, Transform parent, out Text label)
    {
        var go = new GameObject(name) { layer = MainUI.layerUI };
        go.transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = 4;
        canvas.rectTransform.sizeDelta = new Vector2(PlateWidth, PlateHeight);
        HudStyle.RoundedPanel(go.transform, HudStyle.Panel, 6f);
        label = HudStyle.Label(HudStyle.Fill("Text", go.transform, 14f), "", FontSize, Color.white, TextAnchor.MiddleCenter, 3f);
        return go;
    }
}
