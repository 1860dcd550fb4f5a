namespace Delve.Game.UI.Pets;

/// <summary>
/// The pet shop's window: the tile's egg turning on its stand, the six pets it can hatch with their
/// boosts, and the buy button priced in gems. Buying drops an egg that hatches into the result page
/// (<see cref="ShopEggWindow"/>). The first visit of any pet shop is a tutorial: the gems are topped
/// up to the first egg's price, the close button waits and a finger points at the centred buy button.
/// </summary>
public partial class VendorWindowPets : VendorWindow
{
    public const int maxPetsPerTile = 6;
    /// <summary>Seconds from the buy to the hatch.</summary>
    public const float hatchingTime = 2f;
    /// <summary>Seconds the hatched pet takes to grow.</summary>
    public const float growTime = 0.5f;
    /// <summary>Seconds from the hatch to the result page.</summary>
    public const float spawnTime = 1.5f;
    /// <summary>Local height a bought egg falls from.</summary>
    public const float eggStartHeight = 2.36f;
    /// <summary>Seconds of the fall.</summary>
    public const float eggFallTime = 1f;

    public int eggPrice;
    public GameObject? closeButton, videoRewardButton;
    public RectTransform? buyTrans;
    public PointerFinger? pointerFinger;
    public Transform? eggContainerMain, eggContainerHatching, petContainer;
    public GameObject? mainWindow, eggWindow, backBackground;
    /// <summary>The free egg for a video.</summary>
    public VideoRewardButton? videoReward;
    public ShopPetInfo[] petInfo = Array.Empty<ShopPetInfo>();
    public ShopEggButton? eggButton;
    public ParticleSystem? eggEffect;
    public EggSO? egg;
    public ShopEggWindow? eggWnd;
    public Template[] petPrefabs = Array.Empty<Template>();
    public GameObject? currentPet, oegg, wegg;
    /// <summary>Index of the pet the last egg hatches.</summary>
    public int ix;
    public bool open;
    public float multiplier = 1f;
    public int loop;
    public Vector2 buyPos;
    public bool restorePos, onboarding;

    /// <summary>The free egg's reward call, made once.</summary>
    public RewardResult? videoResult;

    /// <summary>The tile's egg: gems per egg, its kind, the multiplier of its pets' boosts and its series.</summary>
    public void SetPrice(int cost, EggSO? eggm, float mul, int lp)
    {
        eggPrice = cost;
        egg = eggm;
        multiplier = mul;
        loop = lp;
        Prepare();
    }

    public override void Enable(bool firstCall)
    {
        if (open) return;
        var level = World.level;
        onboarding = level != null && level.IsFirstPetShop();
        if (onboarding)
        {
            level!.RewardGemsForFirstShop();
            closeButton?.SetActive(false);
            videoRewardButton?.SetActive(false);
            pointerFinger?.Play();
            if (buyTrans != null)
            {
                buyPos = buyTrans.anchoredPosition;
                buyTrans.anchoredPosition = new Vector2(0, buyPos.Y);
            }
            restorePos = true;
        }
        else
        {
            closeButton?.SetActive(true);
            videoRewardButton?.SetActive(true);
            restorePos = false;
        }
        open = true;
        egg = mapTile?.egg ?? egg;
        Prepare();
        if (wegg == null && egg?.eggPrefab != null && eggContainerMain != null) wegg = Instantiate(egg.eggPrefab, eggContainerMain);
        wegg?.SetActive(true);
        eggWnd ??= eggWindow?.GetComponent<ShopEggWindow>();
        petPrefabs = egg?.petList ?? Array.Empty<Template>();
        bool affordable = level != null && level.earnedGems >= eggPrice;
        mainWindow?.SetActive(true);
        eggWindow?.SetActive(false);
        backBackground?.SetActive(false);
        eggButton?.Initialize(affordable, eggPrice);
        for (int i = 0; i < petInfo.Length && i < maxPetsPerTile; i++)
        {
            var info = egg?.Info(i);
            var look = PreviewLook(i);
            if (look != null) petInfo[i].Initialize(look, multiplier * (info?.boost ?? 1f));
        }
        videoResult ??= VideoReward;
        videoReward?.Initialize(videoResult);
        AnimateEgg();
        active = true;
    }

    public override void CleanUp()
    {
        if (restorePos)
        {
            pointerFinger?.Disable();
            if (buyTrans != null) buyTrans.anchoredPosition = buyPos;
            restorePos = false;
            World.level?.player?.CoinsUpdated();
        }
        CancelEggAnimate();
        // The egg and the previews are put away, not destroyed: the next visit shows them again as they are.
        wegg?.SetActive(false);
        for (int i = 0; i < petInfo.Length; i++) petInfo[i].PutAway();
        PutAwayHatching();
        // Only the hatching's own calls: the base class times the end of the close the same way.
        CancelInvoke(nameof(Hatching));
        CancelInvoke(nameof(EggWindow));
        open = false;
        RewardedAds.Interstitial("postPetShopWindow", null);
        if (onboarding) MainUI.current?.OnboardingPets();
        onboarding = false;
        World.level?.PetShopVisited();
    }

    /// <summary>The display egg rocks on its stand every 3 s.</summary>
    public void AnimateEgg()
    {
        if (eggContainerMain == null) return;
        var stand = eggContainerMain.gameObject;
        Tween.Cancel(stand);
        eggContainerMain.localEulerAngles = new Vector3(0, 180, 0);
        Tween.Rotate(stand, new Vector3(0, 180, -15), 1f).SetEase(Ease.OutElastic);
        Tween.Rotate(stand, new Vector3(0, 180, 0), 0.5f).SetDelay(1f).SetEase(Ease.OutQuad);
        Invoke(nameof(AnimateEgg), 3f);
    }

    public void CancelEggAnimate() => CancelInvoke(nameof(AnimateEgg));
}
