namespace Delve.Game.Items;

// What a tile calls on its shops' purchase spots once it is bought; the purchase spots complete this class.
public partial class Purchasable
{
    /// <summary>Shows or hides the spot.</summary>
    public virtual void Show(bool enable) => gameObject.SetActive(enable);
}
