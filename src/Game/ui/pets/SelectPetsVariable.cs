namespace Delve.Game.UI.Pets;

/// <summary>A shared slot that holds the open pet selection window, for the tutorial popup beside it.</summary>
public sealed class SelectPetsVariable
{
    public SelectPets? value;
}
