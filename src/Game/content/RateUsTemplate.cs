/*
 * Builds the rating prompt in code and offers it as one cached template. Create hands Build to
 * that template as its builder; Build stretches a root over the parent, puts the RateUs component
 * on it, then lays out a fixed-size window with a header and two pages that fill the same area.
 * Line and Button make a page's text and its button, CloseButton the cross in the header. RateUs
 * ties the look to the behaviour: it receives the window, the pages and some of the texts, and the
 * buttons call its methods.
 */
namespace Delve.Game.Content;

/// <summary>The rating prompt's look: the popups' panel with a gift page (coins and a collect button) and a rate page.</summary>
public static class RateUsTemplate
{
    private static Template? made;

    /// <summary>
    /// The first call makes the template and later calls return the same object, so callers share
    /// it.
    /// </summary>
    public static Template Create() => made ??= new Template("RateUs", Build);

    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1), Bottom = new(0.5f, 0);

    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject("RateUs") { layer = MainUI.layerUI };
        if (parent != null) root.transform.SetParent(parent, false);
        var rt = root.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        // Added before the children because the click handlers below are bound to this instance.
        var rate = root.AddComponent<RateUs>();

        var window = HudStyle.Rect("Window", root.transform, Centre, Centre, Vector2.Zero, new Vector2(760, 900));
        HudStyle.RoundedPanel(window.transform, PopupTemplates.Paper, 12f).raycastTarget = true;
        rate.window = window.transform;
        // 760 − 724 leaves 18 units on either side, the same as the gap above.
        var header = HudStyle.Rect("Header", window.transform, Top, Top, new Vector2(0, -18), new Vector2(724, 150));
        HudStyle.Image(header, HudStyle.Rounded, HudStyle.Coin);
        HudStyle.Label(HudStyle.Fill("Title", header.transform, 12f), "给我们评分", 76f, Color.white, TextAnchor.MiddleCenter, 6f);
        CloseButton(header.transform, rate.Close);

        var gift = HudStyle.Fill("Gift", window.transform);
        rate.gift = gift.gameObject;
        Line(gift.transform, "送你一份礼物！", -250f, 60f);
        // In the 420-wide row the icon spans 10 to 150 and the amount, pinned to the right edge,
        // 160 to 420.
        var coins = HudStyle.Rect("Coins", gift.transform, Top, Centre, new Vector2(0, -440f), new Vector2(420, 160));
        HudStyle.Image(HudStyle.Rect("Icon", coins.transform, new Vector2(0, 0.5f), Centre, new Vector2(80, 0), new Vector2(140, 140)), Sprite.Named("coin"), Color.white).preserveAspect = true;
        rate.rewardText = HudStyle.Label(HudStyle.Rect("Amount", coins.transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(260, 150)), "100", 100f, HudStyle.Coin, TextAnchor.MiddleLeft, 5f);
        Button(gift.transform, "rateCollect", "领取", rate.CollectGift);

        var page = HudStyle.Fill("Rate", window.transform);
        rate.rate = page.gameObject;
        rate.mainText = Line(page.transform, "喜欢这个游戏吗？请给我们评分！", -330f, 56f);
        HudStyle.Label(HudStyle.Rect("Stars", page.transform, Top, Centre, new Vector2(0, -500f), new Vector2(600, 130)), "★★★★★", 110f, HudStyle.Coin, TextAnchor.MiddleCenter, 4f);
        rate.buttonText = Button(page.transform, "rateGo", "评分", rate.Go);
        // Both pages cover the same area, so one must start hidden; the gift page shows first.
        page.gameObject.SetActive(false);
        return root;
    }

    private static Text Line(Transform parent, string text, float y, float size)
    {
        // The height follows the font size so that wrapped text has room for two lines: size 60
        // gives 156 units.
        var rt = HudStyle.Rect("Line", parent, Top, Centre, new Vector2(0, y), new Vector2(680, size * 2.6f));
        var t = HudStyle.Label(rt, text, size, PopupTemplates.Ink);
        t.overflow = TextOverflow.Wrap;
        return t;
    }

    /// <summary>
    /// Anchored and pivoted at the bottom, so the button spans 44 to 184 units above the window's
    /// lower edge on either page. Returns the label rather than the button, which lets the rate
    /// page hand it to RateUs.
    /// </summary>
    private static Text Button(Transform parent, string id, string label, Action click)
    {
        var rt = HudStyle.Rect("Button", parent, Bottom, Bottom, new Vector2(0, 44f), new Vector2(400, 140));
        var face = HudStyle.RoundedPanel(rt.transform, HudStyle.Good, 6f);
        face.raycastTarget = true;
        var text = HudStyle.Label(HudStyle.Fill("Label", rt.transform, 10f), label, 64f, Color.white, TextAnchor.MiddleCenter, 5f);
        ButtonCore.AddTo(rt.gameObject, id);
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = face;
        b.onClick.AddListener(click);
        return text;
    }

    private static void CloseButton(Transform header, Action close)
    {
        var x = HudStyle.Rect("Close", header, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(110, 110));
        var face = HudStyle.Image(x, HudStyle.Circle, new Color(1f, 1f, 1f, 0.25f), raycast: true);
        HudStyle.Label(HudStyle.Fill("X", x.transform), "×", 80f, Color.white, TextAnchor.MiddleCenter, 4f);
        ButtonCore.AddTo(x.gameObject, "rateClose");
        var b = x.gameObject.AddComponent<Button>();
        b.targetGraphic = face;
        b.onClick.AddListener(close);
    }
}
