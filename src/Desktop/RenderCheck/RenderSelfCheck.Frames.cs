using System.Numerics;
using Delve.Engine.Core;
using Delve.Game.Platform;

namespace Delve.Desktop.RenderCheck;

// A framed face (the blocks') is two triangles whose border shade is worked out per pixel: darker
// at the edge, fading to the plain colour at the frame's inner edge, untouched in the middle.
internal static partial class RenderSelfCheck
{
    private static string? FramedFaces(RenderWindow win)
    {
        FixtureScene.Camera(new Vector3(0, 0, -6), Vector3.Zero);
        FixtureScene.Sun();
        // A 2 m face with a 0.25 m band whose edge is at 0.6 of the colour; unlit, so only the frame shades it.
        var mesh = Fragmentation.FramedBox(new Vector3(2, 2, 2), 0.25f, 0.6f, "Framed");
        FixtureScene.Object("Box", mesh, FixtureScene.Flat("Red", Color.red, true), Vector3.Zero, Vector3.One);
        var px = win.Capture();
        int w = win.width, y = win.height / 2;
        int left = -1, right = -1;
        for (int x = 0; x < w; x++)
        {
            var c = px[y * w + x];
            if (c.R > 60 && c.G < 40 && c.B < 40) { if (left < 0) left = x; right = x; }
        }
        if (left < 0 || right - left < 100) return $"the face is {right - left + 1} pixels wide";
        int span = right - left;
        int edge = px[y * w + left + 1].R, band = px[y * w + left + span / 16].R, middle = px[y * w + left + span / 2].R;
        int inner = px[y * w + left + span * 3 / 16].R;
        if (middle < 245) return $"the middle is {middle}, not the plain colour";
        if (edge > 0.6f * 255 + 20) return $"the edge is {edge}, not darkened to about {0.6f * 255:0}";
        if (band <= edge + 10 || band >= middle - 10) return $"the band does not fade (edge {edge}, half way {band}, middle {middle})";
        if (inner < 245) return $"inside the frame the face is {inner}, still shaded";
        return null;
    }
}
