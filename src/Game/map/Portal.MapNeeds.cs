namespace Delve.Game.Map;

// What a tile calls on its portal; the portal code completes this class.
public partial class Portal : Behaviour
{
    public float bottom;

    public virtual void SetBottom(float y) => bottom = y;

    public virtual void Enable() => gameObject.SetActive(true);
}
