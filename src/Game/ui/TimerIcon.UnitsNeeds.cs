namespace Delve.Game.UI;

// A boost icon of the heads-up display as the player drives it; the advert controls complete this class.
public partial class TimerIcon : Behaviour
{
    public virtual void Show(bool sw) => gameObject.SetActive(sw);
}
