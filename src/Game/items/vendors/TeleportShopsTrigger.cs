namespace Delve.Game.Items.Vendors;

/// <summary>
/// A zone on a tile's ground that the player crosses on the way to the next tile or back: when the
/// player leaves it, the level hub moves the idle vendor set ahead in the direction walked.
/// </summary>
public class TeleportShopsTrigger : Behaviour
{
    public VariableTeleportShopsSO? teleport;
    /// <summary>The zone's own forward direction, cached at creation.</summary>
    public Vector3 forward;

    protected override void Awake() => forward = transform.forward;

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var player = other.GetComponentInParent<PlayerController>();
        if (player == null) return;
        var shops = teleport ?? World.level?.upgradeShops;
        shops?.teleport?.Invoke(Vector3.Dot(forward, player.transform.forward) > 0f);
    }
}
