namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>Value of the top carried nugget; 0 when the basket is empty.</summary>
    public int TopNuggetValue() => nuggets != null && nuggets.Count > 0 ? nuggets[nuggets.Count - 1].value : 0;

    /// <summary>A balance changed: the guidance re-checks what the player can do now.</summary>
    public void CoinsUpdated() { }

    /// <summary>The carrying status changed: the guide arrow and the full-basket report follow it.</summary>
    public void StatusChanged() { }

    /// <summary>The next shelled nugget dug became the magnet.</summary>
    public void MagnetSpawned(Nugget nugget) => spawnMagnet = false;

    /// <summary>A special layer started: its description pops up at the basket.</summary>
    public void StruckSpecialLayer(string msg) => lastSpecialLayer = msg;

    /// <summary>Set-up at the start of play.</summary>
    public void Play() { }
}
