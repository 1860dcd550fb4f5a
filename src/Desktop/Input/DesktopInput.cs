using System.Numerics;
using Delve.Engine.Input;
using Delve.Engine.UI;
using Raylib_cs;

namespace Delve.Desktop.Input;

/// <summary>
/// Turns the window's input into the engine's: the mouse is one finger (pointer 0; moves are
/// reported only while it is down, as a touch screen would), real touch points become pointers
/// 1 and up, and arrow keys / WASD / Esc fill <see cref="InputState"/>. Runs as the frame's input hook.
/// </summary>
public sealed class DesktopInput
{
    private const int MaxTouches = EventSystem.MaxPointers - 1;
    private readonly int[] touchIds = new int[MaxTouches];
    private readonly Vector2[] touchPositions = new Vector2[MaxTouches];
    private readonly bool[] touchSeen = new bool[MaxTouches];
    private readonly bool[] touchActive = new bool[MaxTouches];
    private int touchCount;
    private bool mouseDown;
    private Vector2 mousePosition;

    /// <summary>F12 went down this frame (the app saves a screenshot after drawing).</summary>
    public bool screenshotRequested { get; private set; }

    public void Poll()
    {
        var es = EventSystem.current;
        int h = Raylib.GetScreenHeight();
        if (Raylib.GetTouchPointCount() > 0 || touchCount > 0) PollTouches(es, h);
        else PollMouse(es, h);
        PollKeys();
    }

    private void PollMouse(EventSystem es, int h)
    {
        var m = Raylib.GetMousePosition();
        var p = new Vector2(m.X, h - m.Y);
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (down && !mouseDown) es.PointerDown(0, p);
        else if (down && p != mousePosition) es.PointerMove(0, p);
        else if (!down && mouseDown) es.PointerUp(0, p);
        mouseDown = down;
        mousePosition = p;
    }

    private void PollTouches(EventSystem es, int h)
    {
        // raylib also reports the first touch as the mouse; with touches present the mouse is ignored.
        if (mouseDown) { es.PointerUp(0, mousePosition); mouseDown = false; }
        Array.Clear(touchSeen);
        int n = Raylib.GetTouchPointCount();
        for (int t = 0; t < n; t++)
        {
            int id = Raylib.GetTouchPointId(t);
            var raw = Raylib.GetTouchPosition(t);
            var p = new Vector2(raw.X, h - raw.Y);
            int slot = -1, free = -1;
            for (int i = 0; i < MaxTouches; i++)
            {
                if (touchActive[i] && touchIds[i] == id) { slot = i; break; }
                if (!touchActive[i] && free < 0) free = i;
            }
            if (slot < 0)
            {
                if (free < 0) continue;
                slot = free;
                touchActive[slot] = true;
                touchIds[slot] = id;
                touchPositions[slot] = p;
                touchCount++;
                es.PointerDown(slot + 1, p);
            }
            else if (p != touchPositions[slot])
            {
                touchPositions[slot] = p;
                es.PointerMove(slot + 1, p);
            }
            touchSeen[slot] = true;
        }
        for (int i = 0; i < MaxTouches; i++)
        {
            if (!touchActive[i] || touchSeen[i]) continue;
            touchActive[i] = false;
            touchCount--;
            es.PointerUp(i + 1, touchPositions[i]);
        }
    }

    private void PollKeys()
    {
        var d = Vector2.Zero;
        if (Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A)) d.X -= 1;
        if (Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D)) d.X += 1;
        if (Raylib.IsKeyDown(KeyboardKey.Up) || Raylib.IsKeyDown(KeyboardKey.W)) d.Y += 1;
        if (Raylib.IsKeyDown(KeyboardKey.Down) || Raylib.IsKeyDown(KeyboardKey.S)) d.Y -= 1;
        InputState.Set(d, Raylib.IsKeyPressed(KeyboardKey.Escape));
        screenshotRequested = Raylib.IsKeyPressed(KeyboardKey.F12);
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        fullScreenRequested = Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)));
    }

    /// <summary>F11 or Alt+Enter went down this frame.</summary>
    public bool fullScreenRequested { get; private set; }

    /// <summary>Lifts everything held (the window lost focus).</summary>
    public void Release()
    {
        mouseDown = false;
        touchCount = 0;
        Array.Clear(touchActive);
        InputState.Set(Vector2.Zero, false);
    }
}
