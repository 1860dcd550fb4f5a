namespace Delve.Game.UI;

// The pet selection window as the display opens it; the pet screens complete this class.
public partial class SelectPets : Behaviour
{
    public virtual void Initialize() { }
}
