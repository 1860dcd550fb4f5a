namespace Delve.Game.Content;

/// <summary>
/// The advert card: a full-window dark backdrop that takes every press, and in its middle a rounded
/// card with the advert's title, a video picture inside a progress ring with the seconds left, a
/// caption, a wide close button at the bottom and, on rewarded adverts, a small cross in the corner.
/// Laid out in design pixels; the card is scaled by the designer scale when it opens.
/// </summary>
public static class AdvertCardTemplate
{
    /// <summary>Over every other canvas, popups included.</summary>
    public const int SortingOrder = 1000;
    public const float Width = 860f, Height = 1320f;

    public static readonly Color Backdrop = new(0.04f, 0.05f, 0.1f, 0.93f);
    public static readonly Color Screen = new(0.2f, 0.62f, 0.36f);
    public static readonly Color Waiting = new(0.55f, 0.58f, 0.64f);

    /// <summary>Builds the card, hidden, at the root of the active scene.</summary>
    public static AdvertCard Build()
    {
        var go = new GameObject("AdvertCard") { layer = MainUI.layerUI };
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SortingOrder;
        var card = go.AddComponent<AdvertCard>();
        card.closeReady = HudStyle.Good;
        card.closeWaiting = Waiting;

        HudStyle.Image(HudStyle.Fill("Backdrop", go.transform), null, Backdrop, true);

        var center = new Vector2(0.5f, 0.5f);
        var panel = HudStyle.Rect("Card", go.transform, center, center, Vector2.Zero, new Vector2(Width, Height));
        card.panel = panel;
        HudStyle.RoundedPanel(panel.transform, HudStyle.PanelLight, 12f);

        var title = HudStyle.Rect("Title", panel.transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(600, 110));
        card.title = HudStyle.Label(title, "广告", 84f, HudStyle.Outline);

        var screen = HudStyle.Rect("Screen", panel.transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -200), new Vector2(740, 640));
        HudStyle.Image(screen, HudStyle.Rounded, Screen);
        var ring = HudStyle.Rect("Ring", screen.transform, center, center, Vector2.Zero, new Vector2(460, 460));
        HudStyle.Image(ring, Sprite.Named("ring"), new Color(1f, 1f, 1f, 0.25f));
        var fill = HudStyle.Image(HudStyle.Fill("Progress", ring.transform), Sprite.Named("ring"), Color.white);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Radial360;
        fill.fillAmount = 0f;
        card.ring = fill;
        var video = HudStyle.Rect("Video", screen.transform, center, center, new Vector2(0, 50), new Vector2(200, 200));
        HudStyle.Image(video, Sprite.Named("video"), Color.white).preserveAspect = true;
        var count = HudStyle.Rect("Countdown", screen.transform, center, center, new Vector2(0, -95), new Vector2(300, 130));
        card.countdown = HudStyle.Label(count, "5", 110f, Color.white, TextAnchor.MiddleCenter, 5f);

        var caption = HudStyle.Rect("Caption", panel.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 290), new Vector2(740, 90));
        card.caption = HudStyle.Label(caption, "", 56f, HudStyle.Outline);

        var close = HudStyle.Rect("Close", panel.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 70), new Vector2(620, 170));
        card.closeBack = HudStyle.RoundedPanel(close.transform, HudStyle.Good);
        card.closeBack.raycastTarget = true;
        var closeLabel = HudStyle.Fill("Caption", close.transform, 10f);
        card.closeCaption = HudStyle.Label(closeLabel, "", 70f, Color.white, TextAnchor.MiddleCenter, 4f);
        ButtonCore.AddTo(close.gameObject, "advertClose");
        card.closeButton = close.gameObject.AddComponent<Button>();
        card.closeButton.targetGraphic = card.closeBack;
        card.closeButton.onClick.AddListener(card.Close);

        var skip = HudStyle.Rect("Skip", panel.transform, new Vector2(1f, 1f), center, new Vector2(-20, -20), new Vector2(120, 120));
        var skipBack = HudStyle.Image(skip, HudStyle.Circle, new Color(0.12f, 0.13f, 0.2f, 0.85f), true);
        HudStyle.Label(HudStyle.Fill("Cross", skip.transform), "×", 80f, Color.white);
        ButtonCore.AddTo(skip.gameObject, "advertSkip");
        card.skipButton = skip.gameObject.AddComponent<Button>();
        card.skipButton.targetGraphic = skipBack;
        card.skipButton.onClick.AddListener(card.Skip);

        go.SetActive(false);
        return card;
    }
}
