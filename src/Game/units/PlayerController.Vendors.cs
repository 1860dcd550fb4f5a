namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>A vendor was reached: a tutorial walk towards it ends and the guidance looks again.</summary>
    public void EndGuideWalk() => OnboardingWait();
}
