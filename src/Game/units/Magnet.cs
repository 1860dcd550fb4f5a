namespace Delve.Game.Units;

/// <summary>The player's magnet (a wide trigger): pulls in every collectable nugget it touches while the player has room.</summary>
public partial class Magnet : Behaviour
{
    public UnitController? player;

    protected override void OnTriggerEnter(Collider other) => Pull(other);

    protected override void OnTriggerStay(Collider other) => Pull(other);

    private void Pull(Collider other)
    {
        if (player == null || !player.CanCollectNugget()) return;
        var nugget = other.GetComponent<Nugget>();
        if (nugget != null && nugget.collectable) nugget.Magnetized(player);
    }
}
