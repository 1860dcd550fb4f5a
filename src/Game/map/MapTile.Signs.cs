namespace Delve.Game.Map;

public partial class MapTile
{
    /// <summary>Y of the first sign posted after a restore and the spacing of the following ones, metres.</summary>
    public const float restoredSignTop = -15.3f, restoredSignSpacing = 15f;

    /// <summary>Signs posted on this tile so far, oldest first.</summary>
    public readonly List<LevelSign> signs = new();

    /// <summary>Posts the next depth sign when the tile has reached it.</summary>
    public void CheckSign()
    {
        if (layerCount == nextSign) PostSign(depth - 0.3f);
    }

    /// <summary>Posts the sign for <see cref="nextSign"/> at local height <paramref name="pos"/> and moves on by 50.</summary>
    public void PostSign(float pos)
    {
        if (levelSignPrefab != null)
        {
            var go = Instantiate(levelSignPrefab, runTimeObjects ?? transform);
            var sign = go.GetComponent<LevelSign>();
            if (sign != null)
            {
                sign.Initialize(nextSign, pos);
                signs.Add(sign);
            }
        }
        nextSign += levelSignInterval;
    }

    /// <summary>After a restore: one sign per 50 layers reached, 15 m apart from Y = −15.3 down.</summary>
    public void PostLevelSigns()
    {
        nextSign = levelSignInterval;
        int count = layerCount / levelSignInterval;
        for (int i = 0; i < count; i++) PostSign(restoredSignTop - restoredSignSpacing * i);
    }
}
