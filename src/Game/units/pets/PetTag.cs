namespace Delve.Game.Units.Pets;

/// <summary>
/// One owned pet as the selection screens list it: its template and the egg it came from (the
/// tile's id and the index in that egg's pet list), the tile's egg series and multiplier.
/// An ascending sort lists the strongest pet first.
/// </summary>
public sealed class PetTag : IComparable<PetTag>
{
    public Template? prefab;
    /// <summary>The flat portrait the screen-space selection window shows in place of the model.</summary>
    public Template? portrait;
    public PetKind kind;
    /// <summary>Id of the tile whose egg it hatched from.</summary>
    public int tile;
    /// <summary>Index in that egg's pet list.</summary>
    public int index;
    public bool selected;
    /// <summary>The tile's egg series (0 for the first).</summary>
    public int loop;
    /// <summary>The tile's egg multiplier.</summary>
    public float multiplier = 1f;
    /// <summary>The template's boost, read once when the tag is made.</summary>
    public float templateBoost = 1f;
    /// <summary>The template's display name.</summary>
    public string name = "";

    /// <summary>The boost this pet gives once hatched: its template's boost times the egg multiplier.</summary>
    public float strength => templateBoost * multiplier;

    public int CompareTo(PetTag? other)
    {
        if (other == null) return -1;
        float a = strength, b = other.strength;
        if (a == b) return 0;
        return a > b ? -1 : 1;
    }
}
