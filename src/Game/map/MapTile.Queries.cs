namespace Delve.Game.Map;

public partial class MapTile
{
    public Transform? ladderDetector => ladder?.bottomDetector;
    public float floorLevel => ladder != null ? ladder.floorLevel : 0f;
    public float ladderExitDistance => ladder != null ? ladder.exitDistance : 0f;
    /// <summary>World position of the tile's purchase spot (the tile itself when it has none).</summary>
    public Vector3 buyPosition => purchaseable != null ? purchaseable.transform.position : transform.position;

    /// <summary>
    /// Where a first-time player is sent to sell: the monument's drop zone while it waits for its
    /// first nugget and no monument was started yet, else the sell stall.
    /// </summary>
    public Vector3 onboardingSellPoint
    {
        get
        {
            var level = World.level;
            if (monument != null && monument.available && monument.filled == 0 && level != null && !level.startedMonument && monument.dropZone != null)
                return monument.dropZone.position;
            return sellTrans != null ? sellTrans.position : transform.position;
        }
    }

    public bool hasPets => petsBoughtCount > 0;
    public bool isNew => layerCount == 2;
    public Vector3 pitPosition => transform.position;
    public int nuggetSellPrice => monumentCompleted ? nuggetValue * monumentBoost : nuggetValue;
    /// <summary>Displayed depth: the number of layers fully dug.</summary>
    public int displayedDepth => layerCount - 2;
    public bool gemsUnlocked => layerCount - 2 >= gemsUnlockLevel;
    public bool elevatorUnlocked => layerCount - 2 >= elevatorUnlockLevel;
    public bool portalUnlocked => layerCount - 2 >= portalUnlockLevel;
    public float pitFloor => depth;
    public Color nuggetColor => mapData != null ? mapData.nuggetColor : Color.white;
    public Color gemColor => mapData != null ? mapData.gemColor : Color.cyan;
    public Color digColor => mapData != null ? mapData.digColor : Color.white;
    public bool isMonumentComplete => monumentCompleted;
    /// <summary>The hole shop's lock text: the depth at which it opens.</summary>
    public string upgradeLockName => lockName;
    private static readonly string lockName = "深度" + unlockUpgradeLayer.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The standing block with this id in the waiting layer (curr) or the layer being dug, or null.</summary>
    public MapDestructable? FindDestructable(int id, bool curr)
    {
        var layer = curr ? currentLayer : previousLayer;
        return layer?.FindDestructable(id);
    }

    public bool IsCurrentLayer(MapLayer layer) => layer == currentLayer;

    /// <summary>
    /// Metres a block of <paramref name="layer"/> stands above where that layer belongs at the pit's
    /// present depth: 0 in play, where the layers move with the floor. A sleeping tile deepens
    /// without moving its blocks (they are rebuilt at waking), so a save writes its hidden balls this
    /// much lower, in the blocks a load builds at the depth reached.
    /// </summary>
    public float LayerLag(MapLayer layer)
    {
        float belongs = layer == currentLayer ? depth : depth + layerDistance;
        float lag = layer.transform.localPosition.Y - belongs;
        return MathF.Abs(lag) < layerDistance * 0.5f ? 0f : lag;
    }

    /// <summary>Metres a position may lie above the top of the layer being dug and still count as in the pit (a nugget's spawn height rounds up to it).</summary>
    public const float pitTopTolerance = 0.05f;

    /// <summary>
    /// True beyond the pit square in X or Z, or higher than the top of the layer being dug
    /// (<see cref="depth"/> + 0.3): both block layers, and every nugget hidden in them, are inside.
    /// </summary>
    public bool IsOustidePit(Vector3 pos)
    {
        if (pos.X < pitRect.xMin || pos.X > pitRect.xMax) return true;
        if (pos.Z < pitRect.yMin || pos.Z > pitRect.yMax) return true;
        return pos.Y > depth + layerDistance + pitTopTolerance;
    }

    /// <summary>The ground straight below <see cref="portPosition"/> on layers 6 and 7; the zero vector when nothing is there.</summary>
    public Vector3 PortBottom()
    {
        if (Physics.Raycast(portPosition, -Vector3.UnitY, out var hit, float.PositiveInfinity, 192)) return hit.point;
        return Vector3.Zero;
    }
}
