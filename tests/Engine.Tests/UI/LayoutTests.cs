/*
 * Checks where UILayout.Run puts graphics on screen, which alpha, scale and angle they end up
 * with, and that a settled interface runs without allocating. The tests build a canvas, call
 * UILayout.Run, then read corners in screen pixels measured from the bottom left. After moving,
 * turning or resizing something they call it again before reading the corners. The scene and
 * Camera.main are static, so each test begins with Scene.Reset and the camera test clears
 * Camera.main in finally.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Delve.Engine.UI;
using Xunit;
using static Delve.Engine.Tests.UI.UiBuilder;

namespace Delve.Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    [InlineData(540, 1200)]
    [InlineData(1080, 2400)]
    public void AnchorsPlaceElementsAgainstTheWindowEdges(int w, int h)
    {
        Scene.Reset();
        var canvas = ScreenCanvas(w, h);
        var panel = Stretch(canvas.transform, "Panel", inset: 20);
        // The anchor acts as the pivot too: at 540 x 1200 the top-right corner sits at (530, 1190)
        // and the box reaches back to (430, 1140).
        var corner = Element<Image>(canvas.transform, "TopRight", new Vector2(1, 1), new Vector2(-10, -10), new Vector2(100, 50));
        var inPanel = Element<Image>(panel.transform, "BottomLeftOfPanel", new Vector2(0, 0), new Vector2(5, 5), new Vector2(30, 30));
        var centred = Element<Image>(canvas.transform, "Centre", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));

        UILayout.Run();

        AssertQuad(panel, 20, 20, w - 20, h - 20);
        // rect is local, measured from the panel's centre: at 540 x 1200 it starts at (-250, -580)
        // and is 500 x 1160.
        Assert.Equal(new Rect(-(w - 40) / 2f, -(h - 40) / 2f, w - 40, h - 40), panel.rectTransform.rect);
        AssertQuad(corner, w - 110, h - 60, w - 10, h - 10);
        AssertQuad(inPanel, 25, 25, 55, 55);
        AssertQuad(centred, w / 2f - 100, h / 2f - 50, w / 2f + 100, h / 2f + 50);
    }

    [Fact]
    public void LayoutFollowsAWindowResize()
    {
        Scene.Reset();
        var canvas = ScreenCanvas(540, 1200);
        var bar = Element<Image>(canvas.transform, "Bar", new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(300, 40));
        UILayout.Run();
        AssertQuad(bar, 120, 1060, 420, 1100);

        Screen.SetSize(1080, 2400);
        UILayout.Run();
        // The centre moves to 1080 / 2 = 540 and the top edge to 2400 - 100 = 2300, while the bar
        // stays 300 x 40: offsets and sizes do not grow with the window.
        AssertQuad(bar, 390, 2260, 690, 2300);
    }

    [Fact]
    public void ScaleAndRotationOfAParentCarryToItsChildren()
    {
        Scene.Reset();
        var canvas = ScreenCanvas(1000, 1000);
        var parent = Element<Image>(canvas.transform, "Parent", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var child = Element<Image>(parent.transform, "Child", new Vector2(1, 1), Vector2.Zero, new Vector2(10, 10));
        // The doubled parent spans 400 to 600, so the child's 10 units become 20 pixels, reaching
        // back from the corner at 600.
        parent.rectTransform.localScale = new Vector3(2, 2, 1);
        UILayout.Run();
        AssertQuad(child, 580, 580, 600, 600);
        Assert.Equal(new Vector2(2, 2), child.pixelScale);

        // The child's top-right corner is (100, 100) from the centre at (500, 500); the turn makes
        // that (-100, 100), which is (400, 600) on screen.
        parent.rectTransform.localEulerAngles = new Vector3(0, 0, 90);
        UILayout.Run();
        Assert.Equal(90f, child.screenAngle, 3);
        // The child's top-right anchor turns a quarter counter-clockwise about the parent's centre.
        Assert.Equal(400f, child.corner2.X, 2);
        Assert.Equal(600f, child.corner2.Y, 2);
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPosition()
    {
        Scene.Reset();
        var canvas = ScreenCanvas(540, 1200);
        var icon = Element<Image>(canvas.transform, "Icon", new Vector2(0, 0), new Vector2(10, 10), new Vector2(20, 20));
        UILayout.Run();
        // The sum (15, 17, -3) must read back through anchoredPosition3D at once, before another
        // layout run.
        icon.transform.localPosition += new Vector3(5, 7, -3);
        Assert.Equal(new Vector3(15, 17, -3), icon.rectTransform.anchoredPosition3D);
        UILayout.Run();
        AssertQuad(icon, 15, 17, 35, 37);
        // The two-component setter leaves depth alone, so the -3 set through the transform
        // survives.
        icon.rectTransform.anchoredPosition = new Vector2(0, 0);
        Assert.Equal(-3f, icon.rectTransform.anchoredPosition3D.Z);
        UILayout.Run();
        AssertQuad(icon, 0, 0, 20, 20);
    }

    [Fact]
    public void AWorldSpaceLabelIsDrawnWhereTheCameraSeesIt()
    {
        Scene.Reset();
        Screen.SetSize(540, 1200);
        var cam = new GameObject("Camera").AddComponent<Camera>();
        Camera.main = cam;
        try
        {
            var go = new GameObject("Label canvas");
            var canvas = go.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.WorldSpace;
            // 100 units at scale 0.01 make a square one world unit wide, centred on the camera's
            // axis, so its middle lands on the middle of the screen.
            canvas.rectTransform.sizeDelta = new Vector2(100, 100);
            go.transform.position = new Vector3(0, 0, 10);
            go.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
            var label = Stretch(go.transform, "Back");
            UILayout.Run();
            var centre = (label.corner0 + label.corner2) / 2;
            Assert.Equal(270f, centre.X, 2);
            Assert.Equal(600f, centre.Y, 2);
            Assert.True(label.drawn);

            // Now behind the camera, so the label must drop out of drawing.
            go.transform.position = new Vector3(0, 0, -10);
            UILayout.Run();
            Assert.False(label.drawn);
        }
        finally { Camera.main = null; }
    }

    [Fact]
    public void GroupAlphaMultipliesDownAndAnInvisibleSurfaceStillTakesPointers()
    {
        Scene.Reset();
        var canvas = ScreenCanvas(540, 1200);
        var pad = Stretch(canvas.transform, "Pad");
        pad.color = new Color(1, 1, 1, 0);
        var window = Stretch(canvas.transform, "Window", inset: 100);
        window.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = Stretch(window.transform, "Inner", inset: 10);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        inner.color = new Color(1, 0, 0, 0.8f);
        UILayout.Run();

        // 0.5 from the window's group x 0.5 from inner's own group x 0.8 from its colour = 0.2.
        Assert.Equal(0.2f, inner.drawColor.a, 4);
        Assert.Equal(0.5f, window.drawColor.a, 4);
        Assert.False(pad.drawn);
        // (50, 50) lies outside the window's inset of 100, which leaves just the pad; it takes the
        // hit although it is not drawn.
        Assert.Same(pad.gameObject, EventSystem.current.RaycastAt(new Vector2(50, 50)));
        Assert.Same(inner.gameObject, EventSystem.current.RaycastAt(new Vector2(270, 600)));
        // The list runs parent before child and sibling by sibling, and it keeps the undrawn pad.
        Assert.Equal(new[] { "Pad", "Window", "Inner" }, Names(UILayout.graphics));
    }

    [Fact]
    public void AnUnchangedInterfaceAllocatesNothingPerFrame()
    {
        Scene.Reset();
        var canvas = ScreenCanvas(540, 1200);
        var pad = Stretch(canvas.transform, "Pad");
        var counter = pad.gameObject.AddComponent<DragCounter>();
        for (int i = 0; i < 20; i++)
        {
            var b = Element<Image>(canvas.transform, "Button" + i, new Vector2(0.5f, 1), new Vector2(0, -60 * i), new Vector2(200, 50));
            b.gameObject.AddComponent<Button>();
            var t = Element<Text>(b.transform, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 50));
            t.text = "<b>满了</b> <sprite=0>" + i;
        }
        var es = EventSystem.current;
        // Frames and one full drag run before measuring, so that first-use allocations are not
        // counted.
        for (int i = 0; i < 10; i++) { UILayout.Run(); Scene.Active.RunFrame(1 / 60f); }
        // The buttons span x 170 to 370, so drags between x 100 and 140 stay on the pad and its
        // counter.
        es.PointerDown(0, new Vector2(100, 100));
        for (int i = 0; i < 20; i++) es.PointerMove(0, new Vector2(100 + i, 100));
        es.PointerUp(0, new Vector2(120, 100));

        int runs = 0;
        long allocated = AllocationMeter.Least(() =>
        {
            // Counts how often the meter calls this lambda, so the totals below hold for any
            // number of calls: one press from the warm-up plus one per run.
            runs++;
            for (int i = 0; i < 300; i++) { UILayout.Run(); Scene.Active.RunFrame(1 / 60f); }
            es.PointerDown(0, new Vector2(100, 100));
            for (int i = 0; i < 20; i++) es.PointerMove(0, new Vector2(100 + 2 * i, 100));
            es.PointerUp(0, new Vector2(140, 100));
        });
        Assert.Equal(0, allocated);
        Assert.Equal(1 + runs, counter.downs);
        Assert.Equal(1 + runs, counter.ends);
        // The warm-up makes just 20 moves, so a higher count shows that the measured runs
        // delivered drags too.
        Assert.True(counter.drags > 20);
    }

    private static string[] Names(IReadOnlyList<Graphic> list)
    {
        var names = new string[list.Count];
        for (int i = 0; i < list.Count; i++) names[i] = list[i].name;
        return names;
    }

    /// <summary>
    /// Compares bottom-left and top-right to two decimals. Two corners describe the quad only while
    /// it is unrotated, so the rotation test reads corner2 directly.
    /// </summary>
    private static void AssertQuad(Graphic g, float x0, float y0, float x1, float y1)
    {
        Assert.Equal(x0, g.corner0.X, 2);
        Assert.Equal(y0, g.corner0.Y, 2);
        Assert.Equal(x1, g.corner2.X, 2);
        Assert.Equal(y1, g.corner2.Y, 2);
    }
}
