namespace Delve.Game.Map;

// What a tile calls on its ladder; the ladder code completes this class.
public partial class Ladder : Behaviour
{
    public Transform? bottomDetector, topDetector;
    /// <summary>World Y of the ground under the top end.</summary>
    public float floorLevel { get; protected set; }
    /// <summary>Distance from the bottom to the top detector, metres.</summary>
    public float exitDistance { get; protected set; }
    /// <summary>World Y of the dig floor the ladder reaches down to.</summary>
    public float bottom;

    public virtual void SetBottom(float y) => bottom = y;

    /// <summary>Activates the ladder's object (the template starts with it inactive).</summary>
    public virtual void Enable() => gameObject.SetActive(true);
}
