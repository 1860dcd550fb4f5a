namespace Delve.Game.Units;

// The pet follow step the level hub runs every physics step; the pet code completes this class.
public partial class Pet : Behaviour
{
    public virtual void Follow(float dt) { }
}
