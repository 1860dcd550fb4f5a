namespace Delve.Game.Map.Entrances;

/// <summary>
/// A trigger across one of a tile's entrances, its forward pointing into the tile. When the player
/// leaves it on the tile's side, the tile wakes and becomes the player's tile; when the player
/// leaves it on the outer side, the tile may go to sleep.
/// </summary>
public class AwakeTrigger : Behaviour
{
    /// <summary>The tile this entrance leads into.</summary>
    public MapTile? tile;
    public Transform trans = null!;

    protected override void Awake() => trans = transform;

    protected override void OnTriggerExit(Collider other)
    {
        if (tile == null || !other.CompareTag("Player")) return;
        if (other.GetComponentInParent<UnitController>() is not PlayerController player) return;
        // Which side the player came out on decides, not where it faces: a digger that turns in the
        // doorway, or brushes it sideways, has not changed tiles.
        var into = player.transform.position - trans.position;
        if (Vector3.Dot(trans.forward, into) > 0f)
        {
            tile.WakeUp(true);
            World.level?.TileAwoke(tile);
        }
        else
        {
            tile.GoToSleep(false);
        }
    }
}
