/*
 * Checks that a world canvas takes part in the depth test and lands where the layout says. The
 * check captures the canvas alone, compares its rows with the corners the layout worked out, then
 * adds a box and captures again. The first count of magenta pixels is the measure for the second.
 * The result is null on success, otherwise a description of what went wrong.
 */
using System.Numerics;
using Delve.Desktop.UI;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Delve.Engine.UI;
using Image = Delve.Engine.UI.Image;

namespace Delve.Desktop.RenderCheck;

internal static partial class RenderSelfCheck
{
    /// <summary>
    /// A magenta world canvas lying on the ground with a box standing on its middle: the part under the
    /// box must go, the rest must show exactly where the layout put it.
    /// </summary>
    private static string? GroundCanvasDepth(RenderWindow win)
    {
        // The layout works with the screen size, so it must match the window before UILayout runs.
        Screen.SetSize(win.width, win.height);
        FixtureScene.Camera(new Vector3(0, 4, -6), new Vector3(0, 0, 0));
        FixtureScene.Sun();
        var go = new GameObject("Ring");
        go.transform.position = new Vector3(0, 0.01f, 0);
        go.transform.localRotation = Angles.Euler(90f, 0f, 0f);
        // 300 layout units become 3 world units.
        go.transform.localScale = Vector3.One / 100f;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.depthTested = true;
        canvas.rectTransform.sizeDelta = new Vector2(300, 300);
        var fill = new GameObject("Fill");
        fill.transform.SetParent(go.transform, false);
        var rt = fill.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(300, 300);
        var img = fill.AddComponent<Image>();
        img.color = Color.magenta;
        using var text = new RaylibUiText();
        using var drawer = new UiDrawer(text) { worldCanvasesInScene = true };
        // The window outlives this check while the drawer does not, so the hook is cleared in the
        // finally block, before the drawer is disposed.
        win.renderer.drawWorldOverlay = drawer.DrawWorldCanvases;
        try
        {
            UILayout.Run();
            var first = win.Capture();
            Count(win, first, IsMagenta, out int open, out _, out _);
            if (open < 2000) return $"the canvas drew {open} pixels";
            // its top and bottom edges where the layout put them (window pixels, y down)
            float top = win.height - MathF.Max(img.corner1.Y, img.corner2.Y), bottom = win.height - MathF.Min(img.corner0.Y, img.corner3.Y);
            int minY = int.MaxValue, maxY = -1;
            for (int i = 0; i < first.Length; i++)
                if (IsMagenta(first[i])) { minY = Math.Min(minY, i / win.width); maxY = Math.Max(maxY, i / win.width); }
            if (MathF.Abs(minY - top) > 3 || MathF.Abs(maxY - bottom) > 3)
                return $"the canvas drew rows {minY}..{maxY}, the layout put it at {top:F0}..{bottom:F0}";
            FixtureScene.Object("Digger", MeshPrimitives.Cube(), FixtureScene.Flat("Body", new Color(0.2f, 0.6f, 0.9f)), new Vector3(0, 0.75f, 0), new Vector3(0.8f, 1.5f, 0.8f));
            UILayout.Run();
            var px = win.Capture();
            Count(win, px, IsMagenta, out int covered, out _, out _);
            // the box's own middle, well inside its outline on screen
            var body = Camera.main!.WorldToScreenPoint(new Vector3(0, 0.9f, -0.2f));
            int bodyPixel = (win.height - (int)body.Y) * win.width + (int)body.X;
            if (IsMagenta(px[bodyPixel])) return "the canvas painted over the box standing on it";
            // The box must hide more than 200 pixels yet leave over a third: with 30000 open,
            // 10001 to 29799 pass.
            return covered < open - 200 && covered > open / 3 ? null : $"magenta pixels {open} without the box, {covered} with it";
        }
        finally { win.renderer.drawWorldOverlay = null; }
    }
}
