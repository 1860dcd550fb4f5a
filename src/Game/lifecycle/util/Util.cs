using System.Globalization;

namespace Delve.Game.Lifecycle.Utilities;

/// <summary>Shared helpers: the compact number format of the HUD, colours, layers, easing and scene utilities.</summary>
public static partial class Util
{
    public static bool vibrationIsLocked;

    /// <summary>"1.2m" above 999999, "12.3k" above 9999, else the whole number; made once per distinct text.</summary>
    public static string CompactAmount(int amount) => CompactAmounts.Of(amount);

    /// <summary>"#" + <paramref name="hex"/> as an HTML colour with the given alpha; black when unparsable.</summary>
    public static Color GetColor(string hex, double alpha)
    {
        var c = Color.TryParseHtml("#" + hex, out var parsed) ? parsed : Color.black;
        c.a = (float)alpha;
        return c;
    }

    public static Vector3 vect(float v) => new(v, v, v);

    /// <summary>Sets the layer of the object and of all its descendants.</summary>
    public static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
    }

    /// <summary>Every material (per-renderer instance) whose colour is exactly <paramref name="original"/> takes <paramref name="color"/>.</summary>
    public static void ReplaceColorMeshes(IReadOnlyList<MeshRenderer> renderers, Color original, Color color)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mats = r.materials;
            for (int m = 0; m < mats.Length; m++)
                if (mats[m].color == original) mats[m].color = color;
            r.materials = mats;
        }
    }

    /// <summary>Gives the object the reference's parent, local scale, local Euler angles and local position.</summary>
    public static void MirrorRef(GameObject obj, Transform reference)
    {
        var t = obj.transform;
        t.SetParent(reference.parent, false);
        t.localScale = reference.localScale;
        t.localEulerAngles = reference.localEulerAngles;
        t.localPosition = reference.localPosition;
    }

    public static DateTime ConvertStringToDateTime(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>"HH:60" for an hour 00..18 becomes the next full hour ("07:60" → "08:00"); other text is unchanged.</summary>
    public static string FixDateString(string text)
    {
        if (!text.Contains(":60", StringComparison.Ordinal)) return text;
        for (int h = 0; h <= 18; h++)
        {
            string wrong = h.ToString("00", CultureInfo.InvariantCulture) + ":60";
            if (text.Contains(wrong, StringComparison.Ordinal))
                text = text.Replace(wrong, (h + 1).ToString("00", CultureInfo.InvariantCulture) + ":00", StringComparison.Ordinal);
        }
        return text;
    }

    public static float EaseInQuad(float t) => t * t;
    public static float EaseOutQuad(float t) => 1f - (1f - t) * (1f - t);
    public static float EaseInOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - (2f - 2f * t) * (2f - 2f * t) / 2f;
    public static float EaseInCubic(float t) => t * t * t;
    public static float EaseOutCubic(float t) => 1f - (1f - t) * (1f - t) * (1f - t);
}
