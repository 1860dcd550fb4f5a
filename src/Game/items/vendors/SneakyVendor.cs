namespace Delve.Game.Items.Vendors;

/// <summary>
/// The sneaky vendor: turns up beside the player's pit now and then and, for a video, buys the whole
/// basket at <see cref="multiplier"/> times the tile's price, then leaves. Its advert pad asks it
/// whether the unit stepping on it has anything it wants.
/// </summary>
public class SneakyVendor : GroundAdManager
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public SneakyVendor()
    {
        reward = VideoReward;
        disable = Disable;
    }

    /// <summary>Seconds of the pop in and out.</summary>
    public const float scaleTime = 0.2f;
    /// <summary>Seconds between a sale and the vendor leaving.</summary>
    public const float departTime = 3f;

    /// <summary>Seconds the sold balls fly.</summary>
    public float deliverTime = 1f;
    public int multiplier = 5;
    public string noBallsMessage = "", wrongBallsMessage = "", sellBallsMessage = "";
    public Transform? pivot;
    public Transform? vanishPoint;
    public ParticleSystem? coins;
    public Animator? vendorMan;
    public GroundAdTrigger? adTrigger;
    public Text? infoPrice;
    public MeshRenderer[] colorables = Array.Empty<MeshRenderer>();
    public Image[] colorablesUI = Array.Empty<Image>();
    public SpeechBubble? speechBubble;
    public Transform[] onboardingPoints = Array.Empty<Transform>();

    public GameObject? obj;
    public Transform? trans;
    public MapTile? tile;
    public UnitController? unit;
    public int renderCount, uiCount;

    private RewardResult? reward;
    private Action? disable;
    private int shownPrice = -1;

    /// <summary>Where the camera looks while the tutorial points at the vendor.</summary>
    public Vector3 cameraPivot => pivot != null ? pivot.position : transform.position;

    public void Initalize()
    {
        obj = gameObject;
        trans = transform;
        renderCount = colorables.Length;
        uiCount = colorablesUI.Length;
        reward ??= VideoReward;
        adTrigger?.Initailize(reward);
        obj.SetActive(false);
    }

    /// <summary>Moves the vendor to <paramref name="tr"/> of <paramref name="tl"/> in its colours and price; shown per <paramref name="enable"/>.</summary>
    public void TeleportTo(Transform tr, MapTile tl, Color tColor, int price, bool enable)
    {
        var o = obj ?? gameObject;
        o.SetActive(enable);
        tile = tl;
        var t = trans ?? transform;
        t.SetParent(tr, false);
        t.localPosition = Vector3.Zero;
        for (int i = 0; i < colorablesUI.Length; i++)
        {
            var img = colorablesUI[i];
            if (img != null) img.color = new Color(tColor.r, tColor.g, tColor.b, img.color.a);
        }
        for (int i = 0; i < colorables.Length; i++)
            if (colorables[i] != null && colorables[i].sharedMaterial != null) colorables[i].sharedMaterial!.color = tColor;
        UpdatePrice(price);
        vendorMan?.Play("Sneaky");
    }

    /// <summary>Comes out at <paramref name="tr"/>: pops in from nothing.</summary>
    public void Place(Transform tr, MapTile tl, Color tColor, int price)
    {
        TeleportTo(tr, tl, tColor, price, true);
        var t = trans ?? transform;
        t.localScale = Vector3.Zero;
        Tween.Scale(t.gameObject, Vector3.One, scaleTime).SetEase(Ease.InOutQuad);
        // It calls out its offer as it appears, so a player digging nearby sees why it came.
        if (speechBubble != null)
        {
            speechBubble.lastText = "";
            speechBubble.Say(sellBallsMessage);
        }
    }

    public void Show(bool sw)
    {
        (obj ?? gameObject).SetActive(sw);
        if (sw) (trans ?? transform).localScale = Vector3.One;
    }

    public void UpdatePrice(int price)
    {
        int p = price * multiplier;
        if (infoPrice == null || p == shownPrice) return;
        shownPrice = p;
        infoPrice.text = NumberTexts.Of("<sprite=0>", p);
    }

    /// <summary>The pad asks: the unit on it carries balls of this tile (and hears why not otherwise).</summary>
    public override bool IsAvailable(Collider other)
    {
        unit = other.GetComponentInParent<UnitController>();
        if (unit == null) return false;
        // Only the player's own arrival ends the player's walk here, not a worker passing by.
        (unit as PlayerController)?.EndGuideWalk();
        if (tile != null && unit.HasNuggetsOfValue(tile.nuggetValue))
        {
            speechBubble?.Say(sellBallsMessage);
            return true;
        }
        speechBubble?.Say(unit.collected > 0 ? wrongBallsMessage : noBallsMessage);
        return false;
    }

    /// <summary>The video was watched: the basket sells at once at the raised price, and the vendor leaves.</summary>
    public void VideoReward(bool success)
    {
        if (!success || unit == null || tile == null) return;
        var point = vanishPoint != null ? vanishPoint.position : transform.position;
        bool sold = unit.SellNuggets(point, 0f, deliverTime, tile.nuggetValue, tile.nuggetSellPrice * multiplier, true);
        if (sold)
        {
            if (World.haptics && unit is PlayerController)
            {
                Haptics.LightImpact();
                vendorMan?.Play("Cheer");
            }
            coins?.Play();
            Milestones.Add(Milestones.SneakySale, tile.sequence);
        }
        CancelInvoke(nameof(GoAway));
        // A reward that comes back after the vendor has gone leaves nothing to send away.
        if (isActiveAndEnabled) Invoke(nameof(GoAway), departTime);
    }

    public void GoAway()
    {
        var t = trans ?? transform;
        disable ??= Disable;
        Tween.Scale(t.gameObject, Vector3.Zero, scaleTime).SetEase(Ease.InOutQuad).SetOnComplete(disable);
    }

    public void Disable()
    {
        (obj ?? gameObject).SetActive(false);
        World.level?.SneakyVendorVanished();
    }

    /// <summary>The tutorial walk to the vendor: every point from the pit floor, else the last one.</summary>
    public Vector3[] Focused(bool onPitFloor)
    {
        speechBubble?.Say(sellBallsMessage);
        // Kept and refilled: the walk is offered in play, where a new array would be garbage.
        if (onboardingPoints.Length == 0 || !onPitFloor)
        {
            onePoint[0] = onboardingPoints.Length == 0 ? transform.position : onboardingPoints[^1].position;
            return onePoint;
        }
        if (onboardingPoints.Length == 1)
        {
            onePoint[0] = onboardingPoints[0].position;
            return onePoint;
        }
        if (floorPath.Length != onboardingPoints.Length) floorPath = new Vector3[onboardingPoints.Length];
        for (int i = 0; i < floorPath.Length; i++) floorPath[i] = onboardingPoints[i].position;
        return floorPath;
    }

    private readonly Vector3[] onePoint = new Vector3[1];
    private Vector3[] floorPath = Array.Empty<Vector3>();
}
