namespace Delve.Game.Items;

// What the level hub calls on a nugget; the nugget code completes this class.
public partial class Nugget : PoolItem
{
    /// <summary>Radius of the ball, metres.</summary>
    public float radius = 0.12f;
    /// <summary>Coins a coin nugget pays.</summary>
    public int value = 1;
    public NuggetType type = NuggetType.Ball;

    /// <summary>Puts the nugget at <paramref name="pos"/> as a nugget of kind <paramref name="kind"/>.</summary>
    public virtual void Place(Vector3 pos, NuggetType kind)
    {
        transform.position = pos;
        type = kind;
    }

    /// <summary>Advances the colour cycle by <paramref name="dt"/> seconds.</summary>
    public virtual void LoopColor(float dt) { }
}
