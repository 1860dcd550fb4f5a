namespace Delve.Game.Content;

/// <summary>
/// The rising texts: each a small world-space canvas with one bold outlined label. The message
/// scales it so one canvas unit is a screen pixel times its scale, so sizes here are design pixels.
/// </summary>
public static class HudMessages
{
    public static Template Create(string name, float fontSize) => new(name, parent =>
    {
        var go = new GameObject(name) { layer = MainUI.layerUI };
        go.transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = 5;
        canvas.rectTransform.sizeDelta = new Vector2(900, fontSize * 1.6f);
        var label = HudStyle.Fill("Text", go.transform);
        var text = HudStyle.Label(label, "", fontSize, Color.white, TextAnchor.MiddleCenter, fontSize * 0.07f);
        text.overflow = TextOverflow.Overflow;
        go.AddComponent<PopUpMessage>();
        return go;
    });
}
