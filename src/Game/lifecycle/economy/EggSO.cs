namespace Delve.Game.Lifecycle.Economy;

/// <summary>One egg kind: its model in the pet shop, the pets that can hatch from it and the divisor of their boost.</summary>
public partial class EggSO
{
    public string name = "Egg";
    /// <summary>Divisor of the pet boost of tiles that sell this egg.</summary>
    public float boostBase = 1f;
    public Template? eggPrefab;
    public Template[] petList = Array.Empty<Template>();
    /// <summary>What each template of <see cref="petList"/> sets on its pet, same order.</summary>
    public PetInfo[] petInfo = Array.Empty<PetInfo>();
    /// <summary>Flat portraits of the pets for screen-space windows, same order.</summary>
    public Template[] petPortraits = Array.Empty<Template>();

    /// <summary>Name, rarity and boost of pet <paramref name="index"/>, or null.</summary>
    public PetInfo? Info(int index) => index >= 0 && index < petInfo.Length ? petInfo[index] : null;
}
