namespace Delve.Game.Lifecycle;

// The weight of a dig the player feels: special layers are harder rock.
public partial class Level
{
    /// <summary>How close to the player a broken block must be for the player to have broken it, world units.</summary>
    public const float feelDistance = 2f;

    /// <summary>A special layer's block broken by the player shakes the camera a moment and pulses once.</summary>
    private void FeelSpecialBlock(Vector3 blockPosition)
    {
        // Workers dig special layers too, on their own tiles; only the player's own digging is felt.
        if (player == null || Vector3.DistanceSquared(player.position, blockPosition) > feelDistance * feelDistance) return;
        Util.ScreenShake();
        Util.Vibrate();
    }
}
