namespace Delve.Game.Items;

// The tile's sell stall as the tile knows it; the sell stall code completes this class.
public partial class VendorStall : Behaviour
{
}
