namespace Delve.Game.Units;

public partial class PlayerInputPad
{
    /// <summary>Pixels from the pad's centre a held key pushes the stick when the pad has no rim yet.</summary>
    public const float keyReachDefault = 100f;

    /// <summary>A held direction key is driving the pad.</summary>
    public bool keyDrag;

    // A held direction acts as a drag from the pad's centre: press and begin at the centre, stay
    // there until the player has anchored the drag, then push the stick towards the held direction.
    protected override void Update()
    {
        var held = InputState.heldDirection;
        if (held != Vector2.Zero)
        {
            if (!keyDrag)
            {
                if (fingers > 0) return;
                keyDrag = true;
                PointerDown(center);
                BeginDrag(center);
            }
            bool anchored = player != null && player.anchor.X != -1;
            float reach = radius > 0 ? radius * padScale : keyReachDefault;
            Drag(anchored ? center + held * reach : center);
        }
        else if (keyDrag)
        {
            keyDrag = false;
            PointerUp();
            EndDrag();
        }
    }
}
