namespace Delve.Game.Units;

/// <summary>The steps' names as the run summary writes them (made once, so recording one allocates nothing).</summary>
public static class OnboardingNames
{
    private static readonly string[] names = { "idle", "pit", "buyUnit", "buyLand", "buyPet", "buyMonument", "upgradeStore", "sneakySell" };

    public static string Of(Onboarding step) => (int)step >= 0 && (int)step < names.Length ? names[(int)step] : step.ToString();
}
