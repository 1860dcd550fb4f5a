namespace Delve.Game.Units.Pets;

/// <summary>A pet's rarity; <see cref="Undefined"/> leaves a widget's own colour alone.</summary>
public enum PetKind
{
    Common = 0,
    Rare = 1,
    VeryRare = 2,
    Undefined = 3,
}
