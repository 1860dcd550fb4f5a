namespace Delve.Game.Map;

// What a tile calls on its elevator; the elevator code completes this class.
public partial class Elevator : Behaviour
{
    public float bottom;

    /// <summary>X of the elevator's world position.</summary>
    public float positionX => transform.position.X;

    public virtual void Initialize() { }

    public virtual void SetBottom(float y) => bottom = y;

    public virtual void Enable() => gameObject.SetActive(true);
}
