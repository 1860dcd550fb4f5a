namespace Delve.Game.UI;

// The tutorial finger as the display drives it; the onboarding guides complete this class with the
// sliding and tapping loop. Until then it only shows and hides.
public partial class PointerFinger : Behaviour
{
    public virtual void Play() => gameObject.SetActive(true);

    public virtual void Disable()
    {
        if (!destroyed) gameObject.SetActive(false);
    }
}
