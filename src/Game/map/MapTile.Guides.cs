namespace Delve.Game.Map;

public partial class MapTile
{
    /// <summary>Where the guide arrow sends a player to the pet shop: its spot until bought, then its door.</summary>
    public Vector3 PetShopDestination() => petShop != null ? petShop.Destination() : transform.position;
}
