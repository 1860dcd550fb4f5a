namespace Delve.Game.Demo;

// The demo's one finger on the pad: the same pointer calls the window makes for a touch.
public partial class DemoPlayer
{
    /// <summary>Pointer id of the demo's finger; the window uses 0 for the mouse and 1… for touches.</summary>
    public const int fingerId = 9;
    /// <summary>How far the finger sits from where the drag began, screen pixels.</summary>
    public const float stickReach = 60f;

    private bool fingerDown;
    private Vector2 fingerAt;
    private float fingerTime;
    private int pressCandidate;

    // Screen points to press, as fractions of the screen: the middle first, away from the interface's edges.
    private static readonly Vector2[] pressPoints =
    {
        new(0.5f, 0.4f), new(0.5f, 0.55f), new(0.35f, 0.3f), new(0.65f, 0.3f), new(0.5f, 0.25f),
    };

    /// <summary>Steers toward the world ground direction (<paramref name="x"/>, <paramref name="z"/>): screen right is +x, screen up +z.</summary>
    private void Steer(PlayerController player, float x, float z)
    {
        float len = MathF.Sqrt(x * x + z * z);
        if (len < 1e-4f) return;
        if (!fingerDown)
        {
            Press(player);
            return;
        }
        // The player takes the drag's anchor at its first physics step; until then the finger holds still.
        if (player.anchor.X == -1) return;
        var to = player.anchor + new Vector2(x / len, z / len) * stickReach;
        if (Vector2.DistanceSquared(to, fingerAt) < 0.25f) return;
        fingerAt = to;
        EventSystem.current.PointerMove(fingerId, to);
    }

    private void Press(PlayerController player)
    {
        var es = EventSystem.current;
        var at = PressPoint(player);
        es.PointerDown(fingerId, at);
        // A drag begins once the finger has moved past the event system's threshold.
        fingerAt = at + new Vector2(0, es.dragThreshold + 2f);
        es.PointerMove(fingerId, fingerAt);
        fingerDown = true;
        fingerTime = 0;
    }

    private void Lift()
    {
        if (!fingerDown) return;
        fingerDown = false;
        EventSystem.current.PointerUp(fingerId, fingerAt);
    }

    /// <summary>A point where a press reaches the pad rather than a button of the interface.</summary>
    private Vector2 PressPoint(PlayerController player)
    {
        var pad = player.inputPad != null ? player.inputPad.gameObject : null;
        var size = new Vector2(Screen.width, Screen.height);
        for (int k = 0; k < pressPoints.Length; k++)
        {
            var p = pressPoints[(pressCandidate + k) % pressPoints.Length] * size;
            var hit = EventSystem.current.RaycastAt(p);
            if (pad == null || hit == null) continue;
            if (hit == pad || hit.transform.IsChildOf(pad.transform)) return p;
        }
        return pressPoints[pressCandidate % pressPoints.Length] * size;
    }

    /// <summary>While frozen by a window or popup, the demo presses its topmost button as a person would.</summary>
    private void PressTopButton()
    {
        // The draw list and its corners are those of the last layout pass; a headless run has none of its own.
        UILayout.Run();
        var list = UILayout.graphics;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            if (!g.raycastTarget || g.destroyed || !g.isActiveAndEnabled) continue;
            // A button's face may be a child picture of the object that carries the button.
            var button = g.GetComponent<Button>() ?? g.transform.parent?.gameObject.GetComponent<Button>();
            if (button == null || !button.interactable) continue;
            var c = (g.corner0 + g.corner1 + g.corner2 + g.corner3) * 0.25f;
            // Only a button a finger can reach: nothing drawn over its middle.
            if (EventSystem.current.RaycastAt(c) != g.gameObject) continue;
            if (Log.Heard()) Log.Info("Demo: the controls are taken; pressing \"" + g.gameObject.name + "\"");
            var es = EventSystem.current;
            es.PointerDown(fingerId, c);
            es.PointerUp(fingerId, c);
            return;
        }
    }
}
