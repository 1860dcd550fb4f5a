namespace Delve.Game.Units;

public partial class PlayerInputPad
{
    /// <summary>Pixels from the pad's centre a held key pushes the stick when the pad has no rim yet.</summary>
    public const float keyReachDefault = 100f;

    /// <summary>Where a held key presses the pad, as fractions of the screen: low in the middle, clear of the digger.</summary>
    public Vector2 keyPadAt = new(0.5f, 0.2f);

    /// <summary>A held direction key is driving the pad.</summary>
    public bool keyDrag;

    private Vector2 keyCentre;

    // A held direction acts as a drag from the pad's centre: press and begin at the centre, stay
    // there until the player has anchored the drag, then push the stick towards the held direction.
    // The pad shows low on the screen, where a thumb would hold it, not over the digger.
    protected override void Update()
    {
        // An advert card on the screen takes the keys as it takes the presses.
        var held = PublisherSdk.isShowingAdvert ? Vector2.Zero : InputState.heldDirection;
        if (held != Vector2.Zero)
        {
            if (!keyDrag)
            {
                if (fingers > 0) return;
                keyDrag = true;
                keyCentre = new Vector2(Screen.width * keyPadAt.X, Screen.height * keyPadAt.Y);
                PointerDown(keyCentre);
                BeginDrag(keyCentre);
            }
            bool anchored = player != null && player.anchor.X != -1;
            float reach = radius > 0 ? radius * padScale : keyReachDefault;
            Drag(anchored ? keyCentre + held * reach : keyCentre);
        }
        else if (keyDrag)
        {
            keyDrag = false;
            PointerUp();
            EndDrag();
        }
    }
}
