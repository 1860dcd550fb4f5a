namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>Set-up at the start of play: the guide arrow, the guidance step, a pending level-up, the boost icons, the pad.</summary>
    public void Play()
    {
        var level = World.level;
        if (arrowPathPrefab != null && level != null)
        {
            var arrow = Component.Instantiate(arrowPathPrefab, level.runtimeObjects);
            arrowPath = arrow.GetComponent<ArrowPath>();
            arrowPath?.Initialize(trans);
        }
        OnboardingPlay();
        // A level-up left pending when the game was last closed.
        if (levelProgress >= levelUpBlocks) EndLevelUp(false);
        TakeTimerIcons();
        inputPad?.Initialize(this);
        PrepareWindows();
    }

    /// <summary>Chooses the first guidance step; the onboarding sequence gives it its body.</summary>
    partial void OnboardingPlay();

    /// <summary>Takes the five timer icons from the display and wires them; the boosts give it its body.</summary>
    partial void TakeTimerIcons();
}
