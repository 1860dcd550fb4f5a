namespace Delve.Game.Units;

/// <summary>
/// The on-screen pad: a full-screen input surface with a pad and a stick image. Pointer and drag
/// events place the pad under the finger, clamp the stick to the pad and feed the player's steering.
/// </summary>
public partial class PlayerInputPad : Behaviour
{
    /// <summary>Seconds of the pad's fade in and out.</summary>
    public const float fadeTime = 0.2f;

    public Color padColor, stickColor, padTransparent, stickTransparent;
    public GameObject? obj;
    public GameObject? pad;
    public PlayerController? player;
    /// <summary>Half the screen size, pixels.</summary>
    public Vector2 center;
    /// <summary>Pad position relative to <see cref="center"/>, pixels.</summary>
    public Vector2 anchor;
    /// <summary>How far the stick may leave the pad's centre, pixels.</summary>
    public float radius;
    public int fingers;
    public bool dragging;
}
