using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.UI;

/// <summary>
/// One pointer (a finger, or the mouse acting as one). Positions are window pixels with (0, 0) at
/// the bottom left. The event system reuses one instance per pointer: read it during the callback.
/// </summary>
public sealed class PointerEventData
{
    public PointerEventData(int pointerId) => this.pointerId = pointerId;

    public int pointerId { get; }
    public Vector2 position { get; internal set; }
    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>True from the press to the release.</summary>
    public bool isPressed { get; internal set; }
    /// <summary>True once the pointer moved past the drag threshold with a drag receiver.</summary>
    public bool dragging { get; internal set; }
    /// <summary>The object that took the press (its down handler), or null.</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The object receiving the drag events, or null.</summary>
    public GameObject? pointerDrag { get; internal set; }
    /// <summary>The object whose click handler a release over it would call.</summary>
    public GameObject? pointerClick { get; internal set; }
    /// <summary>The graphic under the pointer at the last event.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }
    /// <summary>The graphic hit at the press.</summary>
    public GameObject? pointerPressRaycast { get; internal set; }
    /// <summary>Real seconds at the press.</summary>
    public float clickTime { get; internal set; }
    /// <summary>Set by a handler to mark the event consumed (informative; routing does not read it).</summary>
    public bool used;
    internal bool eligibleForClick;
    // As deep as the event system's chain it copies: a press deep in a window grows nothing.
    internal readonly List<GameObject> hovered = new(16);
}
