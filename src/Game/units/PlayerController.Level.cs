namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>A level-up while digging: the green message at the basket, the particles, the level-up display.</summary>
    public void DirectLevelUp()
    {
        MainUI.current?.PopupMessage(BasketPosition(), "升级  ", Color.green, 0.5f);
        particles?.Play();
        EndLevelUp(true);
    }

    /// <summary>
    /// Completes a level-up; <paramref name="wnd"/> shows the level-up display, else only the level
    /// changes. The basket grows by <see cref="levelUpBalls"/>, as the rebuild at start counts it.
    /// </summary>
    public void EndLevelUp(bool wnd)
    {
        level++;
        levelProgress = 0;
        levelUpBlocks = (int)((levelUpBlockIncrease + 1f) * levelUpBlocks);
        int m = maxNuggets;
        if (playerUI != null)
        {
            if (wnd)
            {
                playerUI.Disable();
                playerUI.LevelUp(level + 1, m, m + levelUpBalls);
            }
            else playerUI.UpdateLevel(level + 1);
            playerUI.UpdateBalls(collected, m + levelUpBalls);
        }
        maxNuggets = m + levelUpBalls;
    }

    /// <summary>The player level, 0 for the first.</summary>
    public int playerLevel => level;

    /// <summary>Capacities ahead whose basket texts are made before play reaches them.</summary>
    public const int PreparedCapacities = 8;

    /// <summary>
    /// Makes the basket counter's texts for this capacity and the next few level-ups' (when a tile
    /// is built or the level loads), so a level-up in play shows texts made already (about 1 KB a capacity).
    /// </summary>
    public void PrepareBasketTexts()
    {
        for (int i = 0; i <= PreparedCapacities; i++) CountOfTexts.Prepare(maxNuggets + i * levelUpBalls);
    }
}
