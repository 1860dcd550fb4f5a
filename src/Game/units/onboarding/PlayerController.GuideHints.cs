namespace Delve.Game.Units;

// The first-time hints over the digger: how to move until it is first driven, then what to do.
public partial class PlayerController
{
    private bool hintsDone;
    /// <summary>Seconds into a brand-new game before the first hint rises from the digger.</summary>
    public const float digHintDelay = 1.2f;
    /// <summary>Longest the how-to-move hint waits over a digger nobody drives, seconds.</summary>
    public const float digHintLongest = 60f;

    /// <summary>The first-time hint plate over the digger (template set by the player's template); made on first use.</summary>
    public Template? guideHintPrefab;
    public GuideHint? guideHint;

    /// <summary>
    /// The first hints, once: a plate over the digger says how to move until the player first
    /// drives it (a newcomer may stand still a while), then what to do for a few seconds.
    /// </summary>
    public void ShowDigHint()
    {
        var level = World.level;
        if (hintsDone || level == null || level.earnedCoins > 0) return;
        if (guideHint == null && guideHintPrefab != null)
            guideHint = Component.Instantiate(guideHintPrefab, level.runtimeObjects).GetComponent<GuideHint>();
        if (guideHint == null) return;
        if (touch)
        {
            guideHint.Show(trans, GuideHints.digDown);
            return;
        }
        guideHint.Show(trans, GuideHints.dragToMove, digHintLongest);
        guideHint.Then(hasTouched ??= () => touch, GuideHints.digDown);
    }

    private Func<bool>? hasTouched;

    // The first dig-and-sell round on the home tile, as long as no sale has been made.
    private bool FirstHints() => !hintsDone && pitTile == FirstTile() && World.level != null && World.level.earnedCoins == 0;
}
