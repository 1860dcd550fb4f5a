namespace Delve.Game.Map;

// What the pit's own upgrades change in its digging.
public partial class MapTile
{
    /// <summary>How much each special-layer upgrade adds to the chance that an eligible layer starts a special run.</summary>
    public const float specialChancePerLevel = 0.02f;
    /// <summary>The chance never passes this, so ordinary layers stay the rule.</summary>
    public const float maxSpecialChance = 0.4f;

    /// <summary>One more extra ball in every layer filled from now on.</summary>
    public void UpgradeBallCountLevel() => ballCountLevel++;

    /// <summary>Special runs start a little more often from now on.</summary>
    public void UpgradeSpecialLayerLevel() => specialLayerLevel++;

    /// <summary>The chance that an eligible layer starts a special run, with the pit's special-layer upgrades.</summary>
    public float SpecialLayerChance() =>
        MathF.Min(MathF.Max(specialLayerProbability, maxSpecialChance), specialLayerProbability + specialLayerLevel * specialChancePerLevel);
}
