namespace Delve.Game.Lifecycle;

public partial class Level
{
    /// <summary>Some tile has sold a pet to the player.</summary>
    public bool HasPets()
    {
        for (int i = 0; i < tileCount; i++)
            if (tiles[i].hasPets) return true;
        return false;
    }

    // Owned pets come back at play start; the slots themselves are created by the pet code.
    private void StartPets()
    {
        MainUI.current?.EnablePetButton(HasPets());
    }
}
