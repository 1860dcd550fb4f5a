namespace Delve.Game.Items;

public partial class Nugget
{
    /// <summary>A collector picked the nugget up directly.</summary>
    public void PickedUp(UnitController uctl)
    {
        Flash();
        Collected(uctl);
    }

    /// <summary>The player's magnet pulled the nugget in: a ball flies with its trail lit.</summary>
    public void Magnetized(UnitController player)
    {
        if (!hasShell)
        {
            if (trail != null)
            {
                trail.Clear();
                trail.enabled = true;
            }
            magnetized = true;
        }
        Flash();
        Collected(player);
    }

    /// <summary>
    /// Hands the nugget to <paramref name="uctl"/>: a ball goes into its basket; a gem or coin
    /// becomes a reward at once (flying to the counter for the player); a magnet opens the player's
    /// magnet offer. A worker leaves magnets where they are.
    /// </summary>
    public void Collected(UnitController uctl)
    {
        bool isPlayer = uctl is PlayerController;
        if (type == NuggetType.Magnet && !isPlayer) return;
        // A restore hands carried balls back to the player; that is no touch to buzz for.
        var level = World.level;
        if (World.haptics && isPlayer && level != null && level.isReady) Haptics.LightImpact();

        material.color = originalColor;
        collectable = false;
        collected = true;
        if (body != null) body.isKinematic = true;
        SetColliders(false);

        if (!hasShell)
        {
            unit = uctl;
            uctl.CollectNugget(this);
            return;
        }

        if (!isPlayer)
        {
            // A worker's coin pays the ball value of the tile the player is on, not the coin's own value.
            if (type == NuggetType.Coin && level?.playerTile != null) level.CoinMined(level.playerTile.nuggetValue);
            else if (type == NuggetType.Gem) level?.GemMined();
            Destroy();
            return;
        }

        if (type == NuggetType.Magnet)
        {
            Tween.Scale(gameObject, Vector3.Zero, vanishTime).SetOnComplete(destroyAction ??= Destroy);
            ((PlayerController)uctl).MagnetCollected();
            return;
        }
        if (type == NuggetType.Gem) level?.GemMined(this, gameObject, trans);
        else level?.CoinMined(this, gameObject, trans);
        // The display takes a gem or coin on its flight and times it out; without a display (or
        // its counter icon) the nugget must not hang in the air: it vanishes where it is.
        if (!discard) SetLifeTime(1f);
    }

    /// <summary>A worker fills its basket without digging: a ball of <paramref name="color"/> worth <paramref name="val"/>.</summary>
    public void VirtualCollect(UnitController uctl, Color color, int val)
    {
        originalColor = color;
        value = val;
        ConvertTo(NuggetType.Ball);
        Collected(uctl);
    }

    /// <summary>
    /// Leaves the basket towards monument <paramref name="zid"/>, voxel <paramref name="vx"/>: the
    /// current world position comes out in <paramref name="position"/>, a default flight time in <paramref name="tm"/>.
    /// </summary>
    public Transform Drop(int zid, out float tm, out Vector3 position, int vx)
    {
        tm = vanishTime;
        return Drop(out position, zid, vx);
    }

    /// <summary>Leaves the basket towards a sell point (<paramref name="zid"/> and <paramref name="vx"/> 0).</summary>
    public Transform Drop(out Vector3 position, int zid, int vx)
    {
        // A ball still landing in the basket must not be pulled back into it by its landing tweens.
        Tween.Cancel(gameObject);
        var runtime = World.level?.runtimeObjects;
        if (runtime != null) trans.SetParent(runtime, true);
        collected = false;
        monumentId = zid;
        voxelNo = vx;
        position = trans.position;
        return trans;
    }

    /// <summary>Puts a carried ball straight onto monument <paramref name="zid"/>'s voxel <paramref name="vx"/> at <paramref name="pos"/>.</summary>
    public void PlaceInMonument(Vector3 pos, int zid, int vx)
    {
        Tween.Cancel(gameObject);
        var runtime = World.level?.runtimeObjects;
        if (runtime != null) trans.SetParent(runtime, true);
        trans.position = pos;
        unit = null;
        collected = false;
        monumentId = zid;
        voxelNo = vx;
    }

    /// <summary>The display started flying the nugget to a counter: it expires <paramref name="tm"/> seconds from now.</summary>
    public void SetLifeTime(float tm)
    {
        discard = true;
        lifeTime = expirationTime - tm;
        hasShell = false;
    }
}
