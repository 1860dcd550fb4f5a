/*
 * Turns contact with a digging unit into wear on a block and finally its breaking. Both collision
 * callbacks feed Hit, which either lowers the hardness and returns or calls Break. Break lets a
 * player's luck and boosts alter the nuggets, lets them go, and then reports the block's id to its
 * layer.
 */
namespace Delve.Game.Map;

public partial class MapDestructable
{
    protected override void OnCollisionEnter(Collision collision) => Hit(collision.collider);

    protected override void OnCollisionStay(Collision collision)
    {
        // Lasting contact only wears blocks with hardness left; at zero it takes a new contact to
        // break one.
        if (hardness > 0) Hit(collision.collider);
    }

    /// <summary>
    /// A contact from <paramref name="other"/>: a digging unit wears the block down by the hardness
    /// rule and breaks it; anything else, a broken block or a waiting layer ignores it.
    /// </summary>
    public void Hit(Collider other)
    {
        if (!active || mapLayer == null || !mapLayer.destroyable) return;
        if (!other.CompareTag("Player")) return;
        var unit = other.GetComponentInParent<UnitController>();
        if (unit == null) return;

        int diff = hardl - unit.shovelLevel;
        if (diff <= 0) hardness = 0;
        else
        {
            // Wear slows as the shovel falls further behind: hardl 6 against shovel level 4
            // removes 6 / 2 = 3 per second, so hardness 1.5 lasts about half a second.
            hardness -= (float)hardl / diff * Time.deltaTime;
            if (hardness > 0)
            {
                BreakFlash();
                unit.Dig();
                World.ShowDigParticles(digPoint, mapLayer.color);
                return;
            }
        }
        Break(unit);
    }

    private void Break(UnitController unit)
    {
        var layer = mapLayer!;
        unit.Digged();
        if (unit is PlayerController player)
        {
            // Added before the boosts run, so they can convert the extra nugget too.
            AddLuckyBall(player);
            ConvertForPlayer(player);
        }

        if (unit.effects)
        {
            (obj ?? gameObject).SetActive(false);
            World.level?.BreakBlock(transform, layer, nuggets);
            unit.BlockBroken();
            nuggets.Clear();
            nuggetCount = 0;
        }
        else
        {
            for (int i = 0; i < nuggetCount && i < nuggets.Count; i++) nuggets[i].Release(false);
            nuggetCount = 0;
            nuggets.Clear();
            (obj ?? gameObject).SetActive(false);
        }
        active = false;
        // The last block's report completes the layer, so this block must already be inactive and
        // emptied.
        layer.ChildRemoved(id);
        unit.Dig();
    }

    // The player's boosts act on the block's nuggets before they leave it.
    private void ConvertForPlayer(PlayerController player)
    {
        Nugget? magnet = null;
        if (player.spawnMagnet && RewardedAds.isAdReady)
        {
            for (int i = 0; i < nuggetCount && i < nuggets.Count; i++)
                if (nuggets[i].hasShell) { magnet = nuggets[i]; break; }
        }
        if (player.ballsIntoGemsEnabled)
            for (int i = 0; i < nuggetCount && i < nuggets.Count; i++) nuggets[i].ConvertTo(NuggetType.Gem);
        if (magnet != null)
        {
            // Follows the gem pass, which would otherwise convert this nugget as well.
            magnet.ConvertTo(NuggetType.Magnet);
            player.MagnetSpawned(magnet);
        }
    }
}
