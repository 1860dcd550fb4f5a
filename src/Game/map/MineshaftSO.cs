namespace Delve.Game.Map;

/// <summary>
/// The shape of a tile's pit and of everything built around it: ground with its pit hole, walls,
/// the cut-away back wall, the environment strip, the ladder and the elevator. Lengths are in world
/// units in the holder's local space (X along the row, Y up, Z across the tile). One asset is shared
/// by every tile; the builders keep no state of their own.
/// </summary>
public partial class MineshaftSO
{
    public string name = "Mineshaft";

    /// <summary>Half-size of the square pit.</summary>
    public float pitSize = 2.5f;
    /// <summary>Radius of every rounded corner of the ground outline and the ledge.</summary>
    public float cornerRadius = 0.5f;
    /// <summary>Segments per rounded corner; each corner has this many + 1 points (at least 1).</summary>
    public int cornerSteps = 5;
    /// <summary>Z of the ground's far edge.</summary>
    public float frontBorder = 6f;
    /// <summary>Z of the ground's open edge, where the back wall stands.</summary>
    public float backBorder = -3f;
    public float leftBorder = -6f;
    public float rightBorder = 4.5f;
    /// <summary>Height of one dig layer.</summary>
    public float layerThickness = 0.3f;
    /// <summary>How many layers the walls reach below the dig floor.</summary>
    public int layers = 20;

    public float ladderWidth = 0.8f;
    public float ladderRailing = 0.1f;
    public float ladderStep = 0.05f;
    public float ladderTop = 0.5f;
    /// <summary>Rungs a new ladder has room for before its arrays first grow (then they double).</summary>
    public int ladderRoom = 64;

    public float elevatorWidth = 0.8f;
    public float elevatorDepth = 0.2f;
    public float elevatorRail = 0.2f;
    public float elevatorShaft = 0.1f;

    /// <summary>How far the environment strip reaches left of <see cref="leftBorder"/> (negative is left).</summary>
    public float environmentLeft = -6f;
    /// <summary>The same for the first tile of the row, which has nothing further left.</summary>
    public float environmentLeft0 = -9f;
    public float environmentRight = 1f;
    /// <summary>How far the environment strip reaches beyond <see cref="frontBorder"/>.</summary>
    public float enviromentBack = 15f;
    /// <summary>Y of the environment sheet.</summary>
    public float environmentDepth = -1f;

    /// <summary>
    /// The pit square around a tile at <paramref name="pos"/>: the rectangle's x runs along world X,
    /// its y along world Z.
    /// </summary>
    public MapRect PitRect(Vector3 pos)
    {
        float s = pitSize;
        return new MapRect(pos.X - s, pos.Z - s, 2f * s, 2f * s);
    }
}
