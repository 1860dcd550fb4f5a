/*
 * Builds both upgrade windows with one generic method. Player and Hole each keep a Template whose
 * delegate calls Build with the shop component's type, a title, an accent and a list of upgrades.
 * Build makes the root, panel, header and close button, then one Row per upgrade, and stores the
 * parts on the shop component. Shop and rows refer to each other, through shop.rows and the row's
 * shop field. HeightFor and the row offsets in Build rest on the same constants, so a change to
 * the layout has to suit both.
 */
namespace Delve.Game.Content.Shops;

/// <summary>
/// The upgrade windows: a light panel that slides up from the bottom of the screen with a coloured
/// header (its title and the round close button) and one row per upgrade — the icon on a disc, the
/// name over a short description, and the gem price button on the right. Design pixels (1080 × 2400);
/// the window scales itself by the designer scale when it opens.
/// </summary>
public static class UpgradeWindowTemplate
{
    public const float Width = 1000f, RowHeight = 236f, RowGap = 16f, HeaderHeight = 170f, Padding = 30f;

    public static readonly Color RowColor = new(0.93f, 0.95f, 1f, 1f);
    public static readonly Color PlayerAccent = HudStyle.Gem;
    /// <summary>
    /// The same orange as UpgradeShopTemplate.HoleRoof, written out separately: change both to keep
    /// hut and window alike.
    /// </summary>
    public static readonly Color HoleAccent = new(1f, 0.6f, 0.22f);

    /// <summary>
    /// Null until first asked for. The upgrade list is fetched inside the delegate, so it is read
    /// when the delegate runs, not when the Template is created.
    /// </summary>
    private static Template? player, hole;

    /// <summary>The player-upgrade window, made once.</summary>
    public static Template Player() => player ??= new Template("UpgradeShopPlayer", parent => Build<UpgradeShopPlayer>(parent, "PLAYER UPGRADES", PlayerAccent, Upgrades.Player()));

    /// <summary>A pit's hole-upgrade window, made once; it titles itself with the pit's number.</summary>
    public static Template Hole() => hole ??= new Template("UpgradeShopHole", parent => Build<UpgradeShopHole>(parent, "升级洞 #1   ", HoleAccent, Upgrades.Hole()));

    /// <summary>
    /// Counts one gap fewer than rows, so it expects at least one row. Three rows give 170 + 60 +
    /// 708 + 32 = 970.
    /// </summary>
    public static float HeightFor(int rows) => HeaderHeight + Padding * 2 + rows * RowHeight + (rows - 1) * RowGap;

    /// <summary>
    /// T decides which component goes on the root and what the root is called. The type tests
    /// further down fill the fields that belong to just one of the two shops.
    /// </summary>
    private static GameObject Build<T>(Transform? parent, string titleText, Color accent, DigUpgradeSO[] upgrades) where T : UpgradeShop, new()
    {
        var root = new GameObject(typeof(T).Name) { layer = MainUI.layerUI };
        if (parent != null) root.transform.SetParent(parent, false);
        var rootRt = root.AddComponent<RectTransform>();
        rootRt.anchorMin = Vector2.Zero;
        rootRt.anchorMax = Vector2.One;
        rootRt.sizeDelta = Vector2.Zero;
        var shop = root.AddComponent<T>();

        float height = HeightFor(upgrades.Length);
        // Anchor and pivot are both at the bottom centre, so the panel rests on the screen's lower
        // edge and more rows make it grow upward.
        var panel = HudStyle.Rect("Window", root.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(Width, height));
        HudStyle.RoundedPanel(panel.transform, PopupTemplates.Paper, 12f).raycastTarget = true;
        shop.window = panel;

        var header = HudStyle.Rect("Header", panel.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(Width - 36, HeaderHeight - 24));
        HudStyle.Image(header, HudStyle.Rounded, accent);
        var titleRt = HudStyle.Fill("Title", header.transform, 14f);
        // Replaces the margin of 14 at the sides by 150. The close button covers 16 to 140 from
        // the header's right edge, so the title clears it, and the equal inset on the left keeps
        // the title centred.
        titleRt.offsetMax = new Vector2(-150, -14);
        titleRt.offsetMin = new Vector2(150, 14);
        var title = HudStyle.Label(titleRt, titleText, 70f, Color.white, TextAnchor.MiddleCenter, 6f);
        if (shop is UpgradeShopHole h) h.title = title;

        var close = CloseButton(header, shop);
        if (shop is UpgradeShopPlayer p) p.closeButton = close;

        shop.rows = new DigUpgradeRow[upgrades.Length];
        // The first row's top is at -194, 30 below the header, which ends at 18 + 146 = 164. Each
        // further row is 252 lower: -446, then -698.
        float top = -HeaderHeight - Padding + 6f;
        for (int i = 0; i < upgrades.Length; i++)
            shop.rows[i] = Row(panel, upgrades[i], top - i * (RowHeight + RowGap), i, shop);
        return root;
    }

    /// <summary>
    /// Returns the whole button object, which Build stores for the player's shop; a press calls the
    /// shop's Close in either window.
    /// </summary>
    private static GameObject CloseButton(RectTransform header, UpgradeShop shop)
    {
        var close = HudStyle.Rect("CloseButton", header.transform, new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-78, 0), new Vector2(124, 124));
        HudStyle.Image(close, HudStyle.Circle, HudStyle.Shadow);
        var face = HudStyle.Image(HudStyle.Fill("Face", close.transform, 6f), HudStyle.Circle, HudStyle.Full, true);
        HudStyle.Label(HudStyle.Fill("X", close.transform, 14f), "×", 84f, Color.white, TextAnchor.MiddleCenter, 5f);
        ButtonCore.AddTo(close.gameObject, "upgradeShopClose");
        var button = close.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(shop.Close);
        return close.gameObject;
    }

    /// <summary>
    /// The y is the row's top edge measured from the panel's top. The index serves only to name the
    /// row object.
    /// </summary>
    private static DigUpgradeRow Row(RectTransform panel, DigUpgradeSO upgrade, float y, int index, UpgradeShop shop)
    {
        var row = HudStyle.Rect("Row" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(Width - 60f, RowHeight));
        HudStyle.Image(row, HudStyle.Rounded, RowColor);
        var r = row.gameObject.AddComponent<DigUpgradeRow>();
        r.upgrade = upgrade;
        r.shop = shop;
        var effect = row.gameObject.AddComponent<EffectUIElement>();
        effect.pulseRoot = row.transform;
        r.effectElement = effect;

        var disc = HudStyle.Rect("Icon", row.transform, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(110, 0), new Vector2(184, 184));
        HudStyle.Image(disc, HudStyle.Circle, Color.white);
        // Made before the icon, so it is drawn beneath it. It has the same sprite and size, moved
        // 5 right and 7 down; y grows upward here, unlike in the icon painter.
        var shadow = HudStyle.Rect("IconShadow", disc.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(5, -7), new Vector2(140, 140));
        r.iconShadow = HudStyle.Image(shadow, upgrade.icon, new Color(0f, 0f, 0f, 0.22f));
        r.iconShadow.preserveAspect = true;
        var icon = HudStyle.Rect("IconImage", disc.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 140));
        r.icon = HudStyle.Image(icon, upgrade.icon, Color.white);
        r.icon.preserveAspect = true;

        // The disc ends at 110 + 92 = 202, so the text starts 18 to its right. The name covers 26
        // to 104 below the row's top and the description 106 to 210, so a taller box for either
        // makes them overlap.
        const float textLeft = 220f, textWidth = 420f;
        r.powerName = HudStyle.Label(HudStyle.Rect("Name", row.transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(textLeft, -26), new Vector2(textWidth, 78)), upgrade.upgradeName, 58f, PopupTemplates.Ink, TextAnchor.MiddleLeft);
        r.descrip = HudStyle.Label(HudStyle.Rect("Description", row.transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(textLeft, 26), new Vector2(textWidth, 104)), upgrade.upgradeDescription, 38f, PopupTemplates.InkSoft, TextAnchor.UpperLeft);
        r.descrip.bold = false;
        r.descrip.overflow = TextOverflow.Wrap;

        var buy = WorkerWindowTemplate.PriceButton(row);
        // The rows are paid in gems.
        var coin = buy.priceContainer?.transform.Find("Coin");
        // Finds the picture by the child name "Coin" in the button from WorkerWindowTemplate. If
        // the container, the child or its Image is missing, the swap is skipped and the button
        // keeps its look.
        var coinImage = coin != null ? coin.gameObject.GetComponent<Image>() : null;
        if (coinImage != null) coinImage.sprite = Sprite.Named("gem");
        // PriceButton must have set the button by now, because a null would throw here.
        buy.button!.onClick.AddListener(r.Buy);
        r.buyButton = buy;

        // The fingertip lands on the button's face, not its corner.
        var finger = HudStyle.Rect("PointerFinger", row.transform, new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-90, -40), new Vector2(90, 90));
        HudStyle.Image(finger, HudStyle.Circle, Color.white.WithAlpha(0.85f));
        r.pointerFinger = finger.gameObject.AddComponent<PointerFinger>();
        // Starts hidden; the row keeps the PointerFinger component as its handle to it.
        finger.gameObject.SetActive(false);
        return r;
    }
}
