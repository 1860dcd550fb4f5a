namespace Delve.Game.Units;

// What a tile calls on its scooter spot; the scooter code completes this class.
public partial class ScooterContainer : Behaviour
{
    public bool on;

    public virtual void Initialize(bool enable) => on = enable;

    public virtual void Enable() => on = true;
}
