namespace Delve.Game.Items;

// What a purchasable tile calls on its purchase spot; the purchase spots complete this class.
public partial class Purchasable : Behaviour
{
    /// <summary>The purchasable this spot sells; none when the spot is hidden.</summary>
    public UnlockableTile? tile;

    /// <summary>Sells <paramref name="t"/>, or hides the spot when none.</summary>
    public virtual void Initialize(UnlockableTile? t) => tile = t;
    /// <summary>The purchase completed: the spot goes away.</summary>
    public virtual void Shrink() { }
    /// <summary>A partial payment was set on the tile; the spot shows it.</summary>
    public virtual void InitializePayed() { }
}
