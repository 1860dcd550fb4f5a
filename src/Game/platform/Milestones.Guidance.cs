namespace Delve.Game.Platform;

public static partial class Milestones
{
    /// <summary>The guidance took up a step; the entry's <c>step</c> names it.</summary>
    public const string OnboardingStep = "onboardingStep";
}
