namespace Delve.Game.Lifecycle;

// What the player's step and freeze call on the hub for the pets; the pet code gives these their bodies.
public partial class Level
{
    /// <summary>The player dropped to height <paramref name="y"/>: the pets drop with it.</summary>
    public void PetsFall(float y) { }

    /// <summary>The pets vanish while the player is frozen or travelling.</summary>
    public void BeginTeleportPets() { }

    /// <summary>The pets come back next to the player.</summary>
    public void EndTeleportPets() { }
}
