namespace Delve.Game.Tests.Guides;

/// <summary>The tutorials' dimming mask: its mesh around the hole, and pointers passing only through the hole.</summary>
public class FocusMaskTests
{
    private static UIFocus Mask(int circleVertices, Vector2 position, float radius)
    {
        Scene.Reset();
        Screen.SetSize(1080, 2400);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var under = Stretch<Image>(canvas.transform, "Button");
        under.color = Color.white;
        var focus = Stretch<UIFocus>(canvas.transform, "Focus");
        focus.color = new Color(0, 0, 0, 0.6f);
        focus.circleVertices = circleVertices;
        focus.position = position;
        focus.radius = radius;
        focus.anchor = UIFocus.Anchor.BottomLeft;
        Scene.Active.RunFrame(1f / 60);
        UILayout.Run();
        Scene.Active.RunFrame(1f / 60);
        UILayout.Run();
        return focus;
    }

    private static T Stretch<T>(Transform parent, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        return go.AddComponent<T>();
    }

    [Theory]
    // Eight outline points: two a quarter, a triangle to the outline and two fan triangles per side.
    [InlineData(8, 8, 12)]
    // Fewer than four make a diamond: one point a quarter.
    [InlineData(3, 4, 8)]
    [InlineData(16, 16, 20)]
    public void TheMaskIsACornerTriangleAndAFanPerSideAroundTheHole(int circleVertices, int outline, int triangles)
    {
        var focus = Mask(circleVertices, new Vector2(540, 1200), 200);
        Assert.Equal(outline, focus.vert);
        Assert.Equal(4 + outline, focus.vertices.Count);
        Assert.Equal(triangles * 3, focus.triangles.Count);
        // The outline starts straight above the centre and runs clockwise (the mask's own rectangle
        // space: its pivot in the middle of the screen, so the bottom-left corner is at (−540, −1200)).
        var r = focus.rectTransform.rect;
        var c = new Vector2(540, 1200) + new Vector2(r.xMin, r.yMin);
        Assert.True(Vector2.Distance(c + new Vector2(0, 200), focus.circVert[0]) < 0.01f);
        Assert.True(focus.circVert[1].X > c.X);
    }

    [Fact]
    public void APressInTheHoleReachesTheButtonBelowAndOneOutsideStopsAtTheMask()
    {
        var focus = Mask(8, new Vector2(300, 400), 150);
        var es = EventSystem.current;
        Assert.Equal("Button", es.RaycastAt(new Vector2(300, 400))!.name);
        Assert.Equal("Focus", es.RaycastAt(new Vector2(800, 1800))!.name);
        Assert.Equal("Focus", es.RaycastAt(new Vector2(300, 400 + 160))!.name);
    }

    [Fact]
    public void AHolePastTheEdgeWidensTheMaskInsteadOfCuttingIt()
    {
        var focus = Mask(8, new Vector2(40, 40), 150);
        var r = focus.rectTransform.rect;
        Assert.True(focus.rectVert[3].X < r.xMin && focus.rectVert[3].Y < r.yMin);
        Assert.True(focus.rectVert[1].X >= r.xMax && focus.rectVert[1].Y >= r.yMax);
    }
}
