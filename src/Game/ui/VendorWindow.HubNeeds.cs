namespace Delve.Game.UI;

// What the level hub calls on an open vendor window; the shop windows complete this class.
public partial class VendorWindow : Behaviour
{
    /// <summary>Refreshes the rows after a balance change.</summary>
    public virtual void Enable(bool first) { }
    /// <summary>Turns the window to face along <paramref name="forward"/>, the camera's forward direction.</summary>
    public virtual void Align(Vector3 forward) { }
}
