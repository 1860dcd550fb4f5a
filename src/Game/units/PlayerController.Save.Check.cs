namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>
    /// Blocks the player needs to finish <paramref name="lvl"/>, by the same growth the level-ups
    /// apply, starting from the template's first-level figure (the player has not started yet when a
    /// file is checked). A saved level progress above it is no game's.
    /// </summary>
    public int LevelUpBlocksAt(int lvl)
    {
        int blocks = levelUpBlocks;
        for (int i = 0; i < lvl; i++) blocks = (int)((levelUpBlockIncrease + 1f) * blocks);
        return blocks;
    }
}
