namespace Delve.Game.Units;

// A figure that comes into the world during play (a worker just hired) climbs out of the ground
// instead of popping in: the model starts under the feet and springs up to its pose.
public partial class DiggerPose
{
    /// <summary>Metres the model stands below its pose; eased back to nothing by <see cref="RiseFromGround"/>.</summary>
    public float sunk;
    /// <summary>How deep a rising figure starts and how long it takes to stand up.</summary>
    public const float riseDepth = 1.1f, riseTime = 0.65f;

    private readonly Action<float> setSunk;

    // The rise's step is made with the figure, not at the hire in play.
    public DiggerPose() => setSunk = v => sunk = v;

    /// <summary>Starts the rise out of the ground (the purchase look of every bought thing).</summary>
    public void RiseFromGround()
    {
        sunk = riseDepth;
        // On the model: the unit's own object has its walking tweens, cancelled at every turn.
        var target = model != null ? model.gameObject : gameObject;
        Tween.Cancel(target);
        Tween.Value(target, riseDepth, 0f, riseTime, setSunk).SetEase(Ease.OutBack);
    }
}
