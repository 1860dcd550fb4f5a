namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>
    /// A vendor was reached: the walk the guidance led towards it ends and the guidance looks again.
    /// Only that walk: a digger that brushes the vendor's pad on its way keeps the lead it follows
    /// (a brand-new game lost its arrow to the stall that way).
    /// </summary>
    public void EndGuideWalk()
    {
        if (onboarding == Onboarding.SneakySell) OnboardingWait();
    }
}
