namespace Delve.Game.Content;

/// <summary>The egg cycle and the worker name sets.</summary>
public static partial class Economy
{
    /// <summary>Three egg kinds in turn; a later egg's pets boost a little less per pet.</summary>
    public static EggBoostModelSO Eggs() => new()
    {
        name = "EggBoostModel",
        egg = new[]
        {
            PetTemplates.Egg("MeadowEgg", 1f, PetTemplates.Meadow, new Color(0.98f, 0.95f, 0.86f), new Color(0.45f, 0.78f, 0.35f)),
            PetTemplates.Egg("DesertEgg", 1.05f, PetTemplates.Desert, new Color(0.96f, 0.8f, 0.55f), new Color(0.85f, 0.4f, 0.2f)),
            PetTemplates.Egg("GlacierEgg", 1.1f, PetTemplates.Glacier, new Color(0.85f, 0.93f, 1f), new Color(0.35f, 0.6f, 0.95f)),
        },
    };

    // Only characters the interface font carries (assets/fonts/codepoints.txt); a test checks them.
    /// <summary>One set of four workers per palette, in the palettes' order; the four sets share no name.</summary>
    public static NameSetSO[] NameSets() => new[]
    {
        Names("Meadow", ("小石", "手快眼明的新手"), ("大力", "能拿很多矿石"), ("老王", "每天都在工作"), ("林林", "走得又快又远")),
        Names("Desert", ("金花", "找到金子就笑"), ("大山", "力气最大"), ("马力", "走得比马还快"), ("黄金", "看到金币就开心")),
        Names("Glacier", ("青青", "看得最清"), ("白水", "学得很快"), ("海风", "来得最早"), ("高高", "个子最高")),
        Names("Dusk", ("红日", "钻得最深"), ("月光", "带队干活"), ("小红", "一身是力气"), ("老李", "力气很大")),
    };

    private static NameSetSO Names(string name, params (string name, string description)[] entries)
    {
        var set = new NameSetSO { name = name, value = new NameDetails[entries.Length] };
        for (int i = 0; i < entries.Length; i++)
            set.value[i] = new NameDetails { name = entries[i].name, description = entries[i].description };
        return set;
    }
}
