namespace Delve.Game.Units.Boosts;

/// <summary>
/// The scooter's spot on a tile's ground: the parked scooter over an advert pad. A player who steps
/// on the pad and watches the video rides off on it; when the ride's time is up it comes back here.
/// The home tile shows "coming soon" instead until the player owns a second tile.
/// </summary>
public class ScooterContainer : GroundAdManager
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public ScooterContainer()
    {
        reward = VideoReward;
        returnHome = ReturnHome;
    }

    /// <summary>Seconds of the scooter's grow and shrink.</summary>
    public const float vanishTime = 0.2f;
    /// <summary>The parked scooter's scale.</summary>
    public static readonly Vector3 parkedScale = new(1.7f, 1.7f, 1.5f);

    /// <summary>Riding speed, world units per second.</summary>
    public float speed = 4f;
    /// <summary>Where the scooter parks.</summary>
    public Transform? container;
    public Transform? scooterTrans;
    public Scooter? scooter;
    public GroundAdTrigger? adTrigger;
    public GameObject? scooterComingSoonCanvas;

    private RewardResult? reward;
    private Action? returnHome;

    /// <summary>The spot is offered (the home tile waits for the player's second tile).</summary>
    public bool isEnabled => adTrigger != null && adTrigger.gameObject.activeSelf;

    /// <summary>The scooter is parked at its spot.</summary>
    public bool atHome => scooterTrans != null && container != null && scooterTrans.parent == container;

    /// <summary>By its tile; <paramref name="on"/> is true on the home tile, which waits with "coming soon".</summary>
    public virtual void Initialize(bool on)
    {
        reward ??= VideoReward;
        adTrigger?.Initailize(reward);
        adTrigger?.Show(!on);
        scooterComingSoonCanvas?.SetActive(on);
    }

    /// <summary>The player owns a second tile: the home tile's spot opens.</summary>
    public virtual void Enable()
    {
        adTrigger?.Show(true);
        scooterComingSoonCanvas?.SetActive(false);
    }

    public override bool IsAvailable(Collider other) => atHome;

    public override bool HasContract(Collider other)
    {
        var player = other.GetComponentInParent<PlayerController>();
        return player == null || player.hasScooter;
    }

    public void VideoReward(bool success)
    {
        if (!success || scooterTrans == null) return;
        var player = World.level?.player;
        if (player == null) return;
        scooter?.EnableSmoke(true);
        player.EnableScooter(this, scooterTrans, speed);
        Milestones.Boost("scooter");
    }

    public void Appear()
    {
        if (scooterTrans != null) Tween.Cancel(scooterTrans.gameObject);
        Grow();
    }

    /// <summary>Shrinks the scooter away; with <paramref name="rethome"/> it then parks at its spot again.</summary>
    public void Vanish(bool rethome)
    {
        scooter?.EnableSmoke(false);
        if (scooterTrans == null) return;
        Tween.Cancel(scooterTrans.gameObject);
        var t = Tween.Scale(scooterTrans.gameObject, Vector3.Zero, vanishTime).SetEase(Ease.InQuad);
        if (rethome) t.SetOnComplete(returnHome ??= ReturnHome);
    }

    private void Grow()
    {
        scooter?.EnableSmoke(true);
        if (scooterTrans == null) return;
        Tween.Scale(scooterTrans.gameObject, parkedScale, vanishTime).SetEase(Ease.OutQuad);
    }

    public void ReturnHome()
    {
        if (scooterTrans == null || container == null) return;
        scooterTrans.SetParent(container, false);
        scooterTrans.localScale = Vector3.Zero;
        scooterTrans.localPosition = Vector3.Zero;
        scooterTrans.localRotation = Quaternion.Identity;
        // Called as the shrink ends: its tween is finishing, so the growth starts without cancelling it.
        Grow();
        scooter?.EnableSmoke(false);
    }
}
