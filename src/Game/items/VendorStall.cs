namespace Delve.Game.Items;

/// <summary>
/// A tile's sell stall: a unit that walks in with balls of the tile's value sells them ball by ball
/// while it stays; one carrying balls of other tiles only hears the vendor's complaint.
/// </summary>
public partial class VendorStall : Behaviour
{
    /// <summary>Balls sold per second.</summary>
    public float nuggetsPerSecond = 10f;
    /// <summary>Seconds a sold ball flies to the stall.</summary>
    public float deliverTime = 1f;
    /// <summary>What the vendor says to balls of another tile.</summary>
    public string wrongBalls = "";
    /// <summary>What the vendor says when the player first reaches a richer tile.</summary>
    public string moreValue = "";
    /// <summary>Where sold balls fly to.</summary>
    public Transform? vanishPoint;
    public ParticleSystem? coins;
    public MapTile? tile;
    public Animator? vendorMan;
    public SpeechBubble? speechBubble;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || tile == null) return;
        var unit = other.GetComponentInParent<UnitController>();
        if (unit == null || unit.collected == 0) return;

        int value = tile.nuggetValue;
        var point = vanishPoint != null ? vanishPoint.position : transform.position;
        bool sold = unit.SellNuggets(point, nuggetsPerSecond, deliverTime, value, tile.nuggetSellPrice, false);
        // A paced sale sells its first ball a few frames in: a sale under way with balls of this
        // tile is a sale, not a reason to complain.
        if (!sold && unit.keepSelling && unit.HasNuggetsOfValue(value)) sold = true;

        if (sold)
        {
            if (unit is PlayerController)
            {
                if (World.haptics) Haptics.LightImpact();
                Cheer();
            }
            coins?.Play();
        }
        else if (unit.collected > 0)
        {
            speechBubble?.Say(wrongBalls);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        other.GetComponentInParent<UnitController>()?.StopSelling();
    }

    /// <summary>Height of the vendor's happy hop, metres.</summary>
    public const float cheerHop = 0.15f;

    // The animator takes the "Cheer" state; the figure also hops once so the cheer shows at a glance.
    private void Cheer()
    {
        if (vendorMan == null) return;
        vendorMan.Play("Cheer");
        var figure = vendorMan.gameObject;
        if (Tween.IsTweening(figure)) return;
        Tween.MoveLocalY(figure, figure.transform.localPosition.Y + cheerHop, 0.15f).SetEase(Ease.OutQuad).SetLoops(2, true);
    }

    /// <summary>The player reached a tile of higher rank for the first time: the vendor points it out.</summary>
    public void MoreValueSpeech() => speechBubble?.Say(moreValue);
}
