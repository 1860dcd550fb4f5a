using System.Numerics;
using Delve.Desktop.UI;
using Delve.Engine.Core;
using Delve.Engine.UI;
using Image = Delve.Engine.UI.Image;

namespace Delve.Desktop.RenderCheck;

internal static partial class RenderSelfCheck
{
    // Each shape and fill with the share of its 200×120 box it must cover on screen (the wedges sweep
    // an odd number of steps, so their fans end in a lone triangle).
    private static readonly (string? sprite, Image.Type type, Image.FillMethod method, float fill, float share)[] shapes =
    {
        (null, Image.Type.Simple, Image.FillMethod.Horizontal, 1f, 1f),
        (null, Image.Type.Filled, Image.FillMethod.Horizontal, 0.3f, 0.3f),
        (null, Image.Type.Filled, Image.FillMethod.Vertical, 0.5f, 0.5f),
        // a fifth of a turn from the top: the top right quarter's first half, then most of its second
        (null, Image.Type.Filled, Image.FillMethod.Radial360, 0.2f, 0.25f - 0.125f * MathF.Tan(MathF.PI / 10f)),
        (null, Image.Type.Filled, Image.FillMethod.Radial360, 0.75f, 0.75f),
        ("circle", Image.Type.Simple, Image.FillMethod.Horizontal, 1f, MathF.PI / 4f),
        ("circle", Image.Type.Filled, Image.FillMethod.Radial360, 0.45f, 0.45f * MathF.PI / 4f),
        // 24-unit corners: the box less four corner squares' worth of what a quarter disc leaves out
        ("rounded", Image.Type.Simple, Image.FillMethod.Horizontal, 1f, 1f - 4f * 24f * 24f * (1f - MathF.PI / 4f) / (200f * 120f)),
        ("rounded", Image.Type.Filled, Image.FillMethod.Horizontal, 0.5f, 0.5f - 2f * 24f * 24f * (1f - MathF.PI / 4f) / (200f * 120f)),
    };

    /// <summary>Interface images of every shape and fill cover the area they should, within a few percent.</summary>
    private static string? InterfaceShapes(RenderWindow win)
    {
        Screen.SetSize(win.width, win.height);
        var canvas = new GameObject("Shapes").AddComponent<Canvas>();
        var go = new GameObject("Shape");
        go.transform.SetParent(canvas.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(200, 120);
        var img = go.AddComponent<Image>();
        img.color = Color.magenta;
        using var text = new RaylibUiText();
        using var drawer = new UiDrawer(text);
        foreach (var s in shapes)
        {
            img.sprite = s.sprite == null ? null : Sprite.Named(s.sprite);
            img.type = s.type;
            img.fillMethod = s.method;
            img.fillAmount = s.fill;
            UILayout.Run();
            float box = (img.corner3 - img.corner0).Length() * (img.corner1 - img.corner0).Length();
            Count(win, win.Capture(drawer.Draw), IsMagenta, out int n, out _, out _);
            float want = box * s.share;
            if (MathF.Abs(n - want) > want * 0.03f + 40)
                return $"{s.sprite ?? "a rectangle"} {s.method} {s.fill:F2} covered {n} pixels, {want:F0} expected";
        }
        return null;
    }
}
