namespace Delve.Game.Units;

// The guidance step is re-chosen one frame after each event that can change it. The checks are
// counted per frame rather than started as routines: coins, sales and purchases ask for one many
// times a minute, and a routine is an object each time.
public partial class PlayerController
{
    private int onboardingChecksDue, onboardingChecksNow, onboardingCheckFrame = -1;

    /// <summary>Chooses or confirms the guidance step one frame from now (once per request, in order).</summary>
    public void CheckOnboardingNextFrame()
    {
        if (!gameObject.activeInHierarchy) return;
        CarryOnboardingChecks();
        onboardingChecksNow++;
    }

    protected override void LateUpdate()
    {
        CarryOnboardingChecks();
        // A step chosen now may ask again: that request waits for the next frame.
        int due = onboardingChecksDue;
        onboardingChecksDue = 0;
        for (int i = 0; i < due; i++) ChooseStep();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Like a routine, a pending check ends with the player's object.
        onboardingChecksDue = onboardingChecksNow = 0;
    }

    // Requests of an earlier frame are due now.
    private void CarryOnboardingChecks()
    {
        if (onboardingCheckFrame == Time.frameCount) return;
        onboardingChecksDue += onboardingChecksNow;
        onboardingChecksNow = 0;
        onboardingCheckFrame = Time.frameCount;
    }
}
