namespace Delve.Game.UI.Vendors;

/// <summary>
/// The worker shop's window: one button per worker of the tile, hiring it for coins and then
/// upgrading it level by level, and one item free after a video per visit. On the very first visit
/// of the first shop a player who can afford a worker is not let go before hiring one.
/// </summary>
public partial class VendorWindowUnits : VendorWindow
{
    public GameObject? closeButton;
    /// <summary>One per worker, in the order of <see cref="units"/>.</summary>
    public BuyUnlockableButton[] buttons = Array.Empty<BuyUnlockableButton>();
    /// <summary>The tile's workers.</summary>
    public AIUnit[] units = Array.Empty<AIUnit>();
    /// <summary>Index of the free button, −1 for none.</summary>
    public int free = -1;
    public bool firstVisit, enableFree;

    public override void Enable(bool firstCall)
    {
        var level = World.level;
        int cash = level != null ? level.earnedCoins : 0;
        int n = buttons.Length;
        if (firstCall)
        {
            firstVisit = level != null && level.IsFirstUnit();
            if (firstVisit)
            {
                free = -1;
                closeButton?.SetActive(level == null || !level.CanBuyFistUnit());
            }
            else
            {
                free = n > 0 ? Random.Range(0, n) : -1;
                closeButton?.SetActive(true);
            }
        }
        else firstVisit = false;
        for (int i = 0; i < n; i++) buttons[i].Enable(cash, free == i);
        MainUI.current?.ShowGemCounter(false);
        active = true;
    }

    public override void CleanUp()
    {
        MainUI.current?.ShowGemCounter(true);
        RewardedAds.Interstitial(null, "postWorkerShopWindow");
    }

    public override void DisableFreeItems() => free = -1;

    public override void Buying()
    {
        if (firstVisit) enableFree = true;
        World.level?.UnitShopVisited();
    }

    /// <summary>
    /// After a purchase: following the first hire, a worker not yet hired becomes the free item (when
    /// every worker is hired, none is); every button stops its finger and the window may be closed.
    /// </summary>
    public override void Bought()
    {
        if (enableFree)
        {
            enableFree = false;
            free = RandomUnhired();
        }
        for (int i = 0; i < buttons.Length; i++) buttons[i].Disable();
        closeButton?.SetActive(true);
    }

    /// <summary>
    /// The tile's worker prices: every worker belongs to the window's tile, takes id
    /// <paramref name="id"/> + its index, costs <paramref name="buy"/> to hire and upgrades from
    /// <paramref name="upgrade"/>; names come from <paramref name="nam"/> in turn.
    /// </summary>
    public void SetPrices(int buy, int upgrade, NameSetSO? nam, int id)
    {
        int names = nam != null ? nam.value.Length : 0;
        for (int i = 0; i < units.Length; i++)
        {
            var u = units[i];
            if (mapTile != null) u.SetTile(mapTile);
            u.id = id + i;
            u.cost = buy;
            u.basePrice = upgrade;
            if (names > 0)
            {
                var entry = nam!.value[i % names];
                u.name = entry.name;
                u.descrip = entry.description;
            }
        }
    }

    private int RandomUnhired()
    {
        int count = 0;
        for (int i = 0; i < units.Length; i++) if (units[i].payed == 0) count++;
        if (count == 0) return -1;
        int pick = Random.Range(0, count);
        for (int i = 0; i < units.Length; i++)
        {
            if (units[i].payed != 0) continue;
            if (pick-- == 0) return i;
        }
        return -1;
    }
}
