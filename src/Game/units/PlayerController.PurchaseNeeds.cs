using System.Collections;

namespace Delve.Game.Units;

// What the purchase spots and the drop zone call on the player; the onboarding sequence completes
// this class and replaces these bodies.
public partial class PlayerController
{
    /// <summary>
    /// Waiting routine that chooses or confirms the guidance step, one frame after it starts. Until
    /// the onboarding sequence gives it its steps, it only waits that frame.
    /// </summary>
    public IEnumerator CheckOnboarding()
    {
        yield return null;
    }

    /// <summary>The player dropped balls into a monument: the capacity display follows, the guidance goes idle and checks again.</summary>
    public void DroppedNuggets()
    {
        UpdateNuggetCounter();
        onboarding = Onboarding.Idle;
        if (gameObject.activeInHierarchy) StartCoroutine(CheckOnboarding());
    }
}
