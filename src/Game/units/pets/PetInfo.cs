namespace Delve.Game.Units.Pets;

/// <summary>
/// What a pet template sets on its <see cref="Pet"/>, kept beside the template in its egg so the
/// shop and the selection screens can list a pet without building it.
/// </summary>
public sealed record PetInfo(string petName, PetKind petKind, float boost);
