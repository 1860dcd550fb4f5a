namespace Delve.Game.UI;

// The magnet offer popup the player keeps open; the popup code completes this class.
public partial class MagnetPopup : Behaviour
{
}
