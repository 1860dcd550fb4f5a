namespace Delve.Game.Content;

public static partial class LevelTemplate
{
    /// <summary>Where the sun's light travels: down, away from the camera and a little to the right.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.3f, -0.85f, 0.45f));
    public static readonly Color SunColor = new(1f, 0.97f, 0.9f), SkyAmbient = new(0.5f, 0.52f, 0.58f);

    /// <summary>How far the sea reaches along the row beyond both ends, metres.</summary>
    private const float SeaBeyond = 2500f;

    /// <summary>The sun: one directional light from the camera's side with an ambient that keeps every face lit.</summary>
    private static void BuildSun(Transform root)
    {
        var sun = Child(root.gameObject, "Sun");
        sun.LookAt(sun.position + SunDirection);
        var light = sun.gameObject.AddComponent<Light>();
        light.color = SunColor;
        light.intensity = 1f;
        light.ambient = SkyAmbient;
        Light.main = light;
    }

    /// <summary>
    /// The open sea behind the whole row, and the near sea at both ends of the row: left of the first
    /// tile's channel, and right of the last tile on the strip that moves to the end of the row as
    /// tiles are added. Each tile brings the near water between itself and the previous one, so no
    /// sheet ever crosses a pit.
    /// </summary>
    private static void BuildSea(Transform root, Transform endStrip, MineshaftSO profile)
    {
        float firstChannel = profile.rightBorder - TileTemplate.TileSpan;
        var start = Child(root.gameObject, "SeaStart");
        start.localPosition = new Vector3(0, TileTemplate.WaterLevel, 0);
        TileTemplate.AddSea(start, "Sea", firstChannel - SeaBeyond, firstChannel, profile);
        TileTemplate.AddOpenSea(start, firstChannel - SeaBeyond, profile);
        // The end strip stands BridgeLength short of the next tile's origin; the last island's right edge is there.
        var end = Child(endStrip.gameObject, "SeaEnd");
        end.localPosition = new Vector3(0, TileTemplate.WaterLevel, 0);
        float lastEdge = BridgeLength - TileTemplate.TileSpan + profile.rightBorder;
        TileTemplate.AddSea(end, "Sea", lastEdge, lastEdge + SeaBeyond, profile);
    }
}
