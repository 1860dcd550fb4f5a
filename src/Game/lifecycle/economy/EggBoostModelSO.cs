namespace Delve.Game.Lifecycle.Economy;

/// <summary>Chooses each tile's egg by cycling through <see cref="egg"/>, with a boost that grows every ten tiles.</summary>
public partial class EggBoostModelSO
{
    public string name = "EggBoostModel";
    /// <summary>One cycle of egg kinds; must not be empty.</summary>
    public EggSO[] egg = Array.Empty<EggSO>();

    /// <summary>
    /// The egg of tile <paramref name="pit"/>; <paramref name="eloop"/> is how many times the list has
    /// been cycled and <paramref name="mul"/> = ((pit + 1) / 10 + 1) / boostBase in single precision.
    /// </summary>
    public EggSO GetEgg(int pit, out float mul, out int eloop)
    {
        int n = egg.Length;
        int p = pit < 0 ? 0 : pit;
        var e = egg[p % n];
        eloop = p / n;
        mul = ((p + 1) / 10f + 1f) / e.boostBase;
        return e;
    }
}
