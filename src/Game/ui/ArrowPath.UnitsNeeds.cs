namespace Delve.Game.UI;

// The guide arrow as the player drives it; the onboarding guides complete this class.
public partial class ArrowPath : Behaviour
{
    public Transform? start;

    public virtual void Initialize(Transform pt) => start = pt;
    public virtual void Tick(float deltaTime) { }
    public virtual void Show(bool sw) => gameObject.SetActive(sw);
}
