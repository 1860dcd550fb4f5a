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

    public static NameSetSO[] NameSets() => new[]
    {
        Names("Meadow", ("阿土", "勤快的新手矿工"), ("小石", "挖得又快又稳"), ("铁锹", "从不偷懒")),
        Names("Desert", ("沙沙", "不怕热的老手"), ("驼铃", "背得动很多矿石"), ("烈日", "越挖越起劲")),
        Names("Glacier", ("冰镐", "寒冷中也很专注"), ("雪球", "圆滚滚的好帮手"), ("极光", "眼尖手快")),
    };

    private static NameSetSO Names(string name, params (string name, string description)[] entries)
    {
        var set = new NameSetSO { name = name, value = new NameDetails[entries.Length] };
        for (int i = 0; i < entries.Length; i++)
            set.value[i] = new NameDetails { name = entries[i].name, description = entries[i].description };
        return set;
    }
}
