/*
 * Builds a canvas of sample elements in code, then freezes one button in its pressed state. Build
 * creates the scene through Box, Label, ButtonBox and Fill, each child hanging from the element it
 * sits on, so positions are relative to that parent. It then runs the layout itself, because the
 * simulated press needs the button's computed corners. The finished graphics reach the screen
 * through UiDrawer, whose image, text and fill branches the samples exercise.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.UI;
using Color = Delve.Engine.Core.Color;
using Image = Delve.Engine.UI.Image;

namespace Delve.Desktop.UI;

/// <summary>
/// The interface test card (--ui-fixture): every kind of element the game draws, in Chinese and
/// English, so one screenshot shows whether layout, fills, rich text and button states are right.
/// </summary>
public static class UiFixture
{
    private static readonly Color panel = new(1f, 0.98f, 0.94f, 0.96f), ink = new(0.18f, 0.16f, 0.22f);
    private static readonly Color gold = new(1f, 0.78f, 0.2f), green = new(0.35f, 0.8f, 0.35f), cyan = new(0.3f, 0.85f, 0.95f);

    public static void Build()
    {
        var canvas = new GameObject("Fixture canvas").AddComponent<Canvas>();
        var root = canvas.transform;

        var back = Box(root, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 1080), panel, "rounded");
        var bar = Box(root, "Banner", new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(500, 80), new Color(0.25f, 0.55f, 0.85f), "rounded");
        // With anchor and pivot both at the top middle, the -20 is the gap between the canvas's
        // top and the banner's top edge.
        bar.rectTransform.pivot = new Vector2(0.5f, 1);
        Label(bar.transform, "Title", "Delve UI fixture", 36, Color.white, outline: 2);

        Label(back.transform, "Hole", "洞 #1 ", 44, ink, pos: new Vector2(0, 460), size2: new Vector2(440, 60));
        Label(back.transform, "Full", "满了   ", 40, new Color(0.9f, 0.25f, 0.2f), pos: new Vector2(0, 400), size2: new Vector2(440, 60));
        // Mixes a bold run, inline icon 0 (drawn as the coin), two coloured runs and a line break;
        // the untagged word falls back to ink.
        Label(back.transform, "Rich", "<b>+25</b> <sprite=0> <color=#2E9E44>金币</color><br><color=#1E88E5>second line</color> plain", 30, ink,
            pos: new Vector2(0, 320), size2: new Vector2(440, 90));

        // Buttons: normal, held down (press tint), not interactable, grey material.
        var buy = ButtonBox(back.transform, "Buy", new Vector2(-110, 200), green, "购买 <sprite=0>100");
        // Looks like the others until the end of Build, where a simulated pointer press lands on
        // it.
        var held = ButtonBox(back.transform, "Held", new Vector2(110, 200), gold, "Pressed");
        var locked = ButtonBox(back.transform, "Locked", new Vector2(-110, 90), gold, "Locked");
        locked.interactable = false;
        // The next line casts targetGraphic to Image, so the button must already be linked to the
        // image ButtonBox made.
        var grey = ButtonBox(back.transform, "Grey", new Vector2(110, 90), cyan, "升级 Level");
        ((Image)grey.targetGraphic!).material = Graphic.greyMaterial;
        _ = buy;

        // Fills: a radial timer on a circle, a radial sweep on a square, a progress bar.
        var ring = Box(back.transform, "TimerBack", new Vector2(0.5f, 0.5f), new Vector2(-140, -80), new Vector2(150, 150), new Color(0.2f, 0.2f, 0.25f, 0.35f), "circle");
        // Same size as the faint disc under it, so that disc shows only where the timer has not
        // swept.
        var timer = Box(ring.transform, "Timer", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150), green, "circle");
        // A sweep of 0.65 is 234 degrees; the drawer walks it in 42 steps, 64 * 0.65 rounded up.
        Fill(timer, Image.FillMethod.Radial360, 0.65f);
        Label(ring.transform, "Percent", "65%", 34, Color.white, outline: 2);
        var square = Box(back.transform, "Sweep", new Vector2(0.5f, 0.5f), new Vector2(70, -80), new Vector2(130, 130), cyan, null);
        // Without a sprite the wedge runs to the edges of a square instead of a circle: 0.3 is 108
        // degrees from the top.
        Fill(square, Image.FillMethod.Radial360, 0.3f);
        var texture = new Delve.Engine.Rendering.Texture2D(64, 32, "Fixture gradient");
        // Red grows with x and blue falls as y grows, so a mirrored or upside-down picture can be
        // told apart. Dividing by 63 and 31 makes the last column and row reach the exact end
        // values.
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 64; x++)
                texture.SetPixel(x, y, new Color(x / 63f, 0.4f, 1f - y / 31f));
        texture.Apply();
        var picture = Box(back.transform, "Picture", new Vector2(0.5f, 0.5f), new Vector2(190, -80), new Vector2(90, 90), Color.white, null);
        picture.sprite = Sprite.Create(texture);
        // The texture is twice as wide as high and the box is square, so the picture shrinks to 90
        // by 45 with 22.5 units free above and below.
        picture.preserveAspect = true;
        var barBack = Box(back.transform, "BarBack", new Vector2(0.5f, 0.5f), new Vector2(0, -230), new Vector2(400, 50), new Color(0.3f, 0.3f, 0.35f, 0.4f), "rounded");
        var barFill = Box(barBack.transform, "BarFill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 50), gold, "rounded");
        // Keeps 160 of the 400 units. The fill clips the rounded outline, so the cut edge is
        // straight while the kept end stays round.
        Fill(barFill, Image.FillMethod.Horizontal, 0.4f);
        Label(barBack.transform, "BarText", "3/10", 30, Color.white, outline: 2);

        // A toggle that is on, and a rotated, half-transparent group.
        var toggleBox = Box(back.transform, "Toggle", new Vector2(0.5f, 0.5f), new Vector2(-120, -360), new Vector2(90, 90), new Color(0.85f, 0.85f, 0.9f), "rounded");
        var check = Box(toggleBox.transform, "Check", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56), green, "circle");
        var toggle = toggleBox.gameObject.AddComponent<Toggle>();
        // The mark is linked before the state is set, so the toggle already knows its graphic when
        // it turns on.
        toggle.graphic = check;
        toggle.isOn = true;
        Label(back.transform, "ToggleLabel", "声音 Sound", 30, ink, pos: new Vector2(60, -360), size2: new Vector2(220, 60));
        var tilted = Box(back.transform, "Tilted", new Vector2(0.5f, 0.5f), new Vector2(0, -460), new Vector2(300, 60), new Color(0.9f, 0.4f, 0.6f), "rounded");
        // The label is a child of this box, so it turns with it and exercises the drawer's rotated
        // text path.
        tilted.rectTransform.localEulerAngles = new Vector3(0, 0, 8);
        tilted.gameObject.AddComponent<CanvasGroup>().alpha = 0.6f;
        Label(tilted.transform, "TiltedText", "Tilted 60%", 28, Color.white);

        // Must come after every element exists and before the corners are read, since the layout
        // pass computes them.
        UILayout.Run();
        var h = held.targetGraphic!.rectTransform;
        // Corners 0 and 2 are opposite, so their mean is the button's centre. No release follows
        // here, which leaves the button held for the screenshot.
        var p = (held.targetGraphic.corner0 + held.targetGraphic.corner2) / 2;
        EventSystem.current.PointerDown(0, p);
        _ = h;
    }

    /// <summary>
    /// Both anchors share one point, so size is the element's full size and pos its offset from
    /// that point. A null sprite leaves a plain rectangle; "circle" and "rounded" are names the
    /// drawer turns into shapes.
    /// </summary>
    private static Image Box(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color color, string? sprite)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = pos;
        var img = go.AddComponent<Image>();
        img.color = color;
        if (sprite != null) img.sprite = Sprite.Named(sprite);
        return img;
    }

    /// <summary>
    /// The type must be Filled, or the drawer ignores the method and amount. An amount of 0 draws
    /// nothing and 1 draws the whole shape.
    /// </summary>
    private static void Fill(Image img, Image.FillMethod method, float amount)
    {
        img.type = Image.Type.Filled;
        img.fillMethod = method;
        img.fillAmount = amount;
    }

    private static Button ButtonBox(Transform parent, string name, Vector2 pos, Color color, string label)
    {
        var img = Box(parent, name, new Vector2(0.5f, 0.5f), pos, new Vector2(200, 90), color, "rounded");
        Label(img.transform, name + " label", label, 30, Color.white, outline: 2);
        return img.gameObject.AddComponent<Button>();
    }

    /// <summary>
    /// Without pos the label covers its parent and size2 is ignored; with pos it gets a box of
    /// size2, or 400 by 60 when that is null.
    /// </summary>
    private static Text Label(Transform parent, string name, string value, float size, Color color, float outline = 0, Vector2? pos = null, Vector2? size2 = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        if (pos == null)
        {
            // Anchors at opposite corners with a zero sizeDelta make the rectangle equal the
            // parent's.
            rt.anchorMin = Vector2.Zero;
            rt.anchorMax = Vector2.One;
            rt.sizeDelta = Vector2.Zero;
        }
        else
        {
            rt.sizeDelta = size2 ?? new Vector2(400, 60);
            rt.anchoredPosition = pos.Value;
        }
        var t = go.AddComponent<Text>();
        t.text = value;
        t.fontSize = size;
        t.color = color;
        t.outlineWidth = outline;
        return t;
    }
}
