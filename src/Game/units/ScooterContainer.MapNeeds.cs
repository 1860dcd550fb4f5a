namespace Delve.Game.Units;

// What a tile calls on its scooter spot; the scooter code completes this class.
public partial class ScooterContainer : Behaviour
{
    /// <summary>The scooter's advert spot is offered (the first tile shows "coming soon" until the third tile exists).</summary>
    public bool isEnabled;

    public virtual void Initialize(bool on) => isEnabled = !on;

    public virtual void Enable() => isEnabled = true;
}
