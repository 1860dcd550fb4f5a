/*
 * Builds the popup's object tree in code and hands its parts to a MonumentCompletedPopup
 * component. Create wraps Build in a Template, and Build makes the root first, because the
 * component on it receives the window, title, model holder, value label and button as they are
 * created. The title and value labels start empty, while the header and button caption get their
 * text here.
 */
namespace Delve.Game.Content;

/// <summary>
/// The window of a finished monument (laid out in design pixels and scaled by the popup): a light
/// rounded panel with the pit's name, the statue's picture, the new ball value and one button.
/// </summary>
public static class MonumentPopupTemplate
{
    public static readonly Vector2 WindowSize = new(820f, 1020f);
    public static readonly Color Title = new(0.2f, 0.18f, 0.3f), Body = new(0.3f, 0.3f, 0.4f);

    public static Template Create() => new("MonumentCompletedPopup", Build);

    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject("MonumentCompletedPopup");
        root.transform.SetParent(parent, false);
        var rootRt = root.AddComponent<RectTransform>();
        // Anchors at opposite corners with a zero sizeDelta make the root match its parent's
        // rectangle, so the window centred in it is centred in the parent too.
        rootRt.anchorMin = Vector2.Zero;
        rootRt.anchorMax = Vector2.One;
        rootRt.sizeDelta = Vector2.Zero;
        var popup = root.AddComponent<MonumentCompletedPopup>();

        var window = HudStyle.Rect("Window", root.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, WindowSize);
        // The window takes clicks inside its rectangle only; the pad keeps the rest of the screen.
        HudStyle.RoundedPanel(window.transform, HudStyle.PanelLight, 10f).raycastTarget = true;
        popup.window = window;

        var title = HudStyle.Rect("Title", window.transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -40f), new Vector2(700f, 110f));
        popup.title = HudStyle.Label(title, "", 84f, Title);
        popup.title.bold = true;

        // The offset follows from the title: its 40 from the top plus its height of 110 gives 150,
        // so change them together.
        var header = HudStyle.Rect("Header", window.transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -150f), new Vector2(700f, 70f));
        HudStyle.Label(header, MonumentZone.complete, 56f, HudStyle.Coin, TextAnchor.MiddleCenter, 3f).bold = true;

        // Shares the model's centre, 60 above the middle; at 560 against 500 it shows 30 beyond
        // the model's square on each side.
        var glow = HudStyle.Rect("Glow", window.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 60f), new Vector2(560f, 560f));
        HudStyle.Image(glow, HudStyle.Circle, new Color(1f, 0.9f, 0.5f, 0.35f));
        popup.modelRoot = HudStyle.Rect("Model", window.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 60f), new Vector2(500f, 500f)).transform;

        var value = HudStyle.Rect("Value", window.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 210f), new Vector2(740f, 90f));
        popup.value = HudStyle.Label(value, "", 44f, Body);

        // Bottom offset 50 plus height 130 reaches 180, which leaves 30 below the value line at
        // 210.
        var buttonRt = HudStyle.Rect("Button", window.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 50f), new Vector2(380f, 130f));
        var face = HudStyle.RoundedPanel(buttonRt.transform, HudStyle.Good, 6f);
        face.raycastTarget = true;
        var caption = HudStyle.Rect("Caption", buttonRt.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 110f));
        HudStyle.Label(caption, "OK", 64f, Color.white, TextAnchor.MiddleCenter, 4f).bold = true;
        popup.button = buttonRt.gameObject.AddComponent<Button>();
        // The face is both the graphic that catches the pointer and the one the button drives, so
        // it needs raycastTarget on.
        popup.button.targetGraphic = face;
        return root;
    }
}
