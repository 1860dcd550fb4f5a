namespace Delve.Engine.UI;

/// <summary>A coloured rectangle or sprite, optionally filled part of the way (bars, radial timers).</summary>
public sealed class Image : Graphic
{
    public enum Type { Simple, Filled }

    /// <summary>Horizontal fills grow from the left (origin 0) or right (1); radial fills sweep 360° from the top.</summary>
    public enum FillMethod { Horizontal, Vertical, Radial360 }

    private float fill = 1f;

    public Sprite? sprite;
    public Type type = Type.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 top (the only origin drawn).</summary>
    public int fillOrigin;
    /// <summary>Radial fills sweep clockwise when set.</summary>
    public bool fillClockwise = true;
    public bool preserveAspect;

    /// <summary>0..1; only drawn when <see cref="type"/> is Filled.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    public Image() => raycastTarget = true;
}
