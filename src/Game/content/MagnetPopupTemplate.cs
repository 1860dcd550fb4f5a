/*
 * Builds the magnet offer entirely in code: the template's factory calls Build, which creates the
 * object tree and returns the MagnetPopup on its root. The root is stretched over its parent, and
 * the window, texts and buttons are laid out inside it. The popup is handed its window, reward
 * button and close button as they are made. Listen and ListenToClose come last for their
 * components, once the button each one needs is assigned.
 */
namespace Delve.Game.Content;

/// <summary>
/// The magnet offer: a banner across the bottom of the screen with the magnet's picture, what it does,
/// a green video button (grey with "LOADING" while no advert is ready) and a cross that declines.
/// Design pixels; the popup scales itself by the designer scale.
/// </summary>
public static class MagnetPopupTemplate
{
    public const float Height = 380f;
    public static readonly Color MagnetRed = new(0.9f, 0.2f, 0.22f);

    public static Template Create() => new("MagnetPopup", parent => Build(parent).gameObject);

    public static MagnetPopup Build(Transform? parent)
    {
        var go = new GameObject("MagnetPopup") { layer = MainUI.layerUI };
        go.transform.SetParent(parent, false);
        var root = go.AddComponent<RectTransform>();
        root.anchorMin = Vector2.Zero;
        root.anchorMax = Vector2.One;
        root.sizeDelta = Vector2.Zero;
        var popup = go.AddComponent<MagnetPopup>();

        var window = HudStyle.Rect("Window", go.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(0, Height));
        // Rect sets a single anchor point, so the anchors are widened here to span the parent. The
        // width in sizeDelta then counts relative to the parent: a 1080 wide root gives 1080 - 60
        // = 1020, which leaves 30 at each side.
        window.anchorMin = new Vector2(0f, 0f);
        window.anchorMax = new Vector2(1f, 0f);
        window.sizeDelta = new Vector2(-60f, Height);
        popup.window = window;
        // As a raycast target the panel catches taps that land between the buttons, so they do not
        // reach the HUD behind it.
        HudStyle.RoundedPanel(window.transform, HudStyle.Panel, 10f).raycastTarget = true;

        var icon = HudStyle.Rect("Magnet", window.transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(40, 0), new Vector2(240, 240));
        HudStyle.Image(icon, HudStyle.Circle, MagnetRed);
        HudStyle.Label(HudStyle.Fill("U", icon.transform, 20f), "U", 170f, Color.white, TextAnchor.MiddleCenter, 6f);

        // The texts start at 310, 30 past the picture's right edge (40 + 240 = 280).
        var title = HudStyle.Rect("Title", window.transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(310, 60), new Vector2(380, 100));
        HudStyle.Label(title, "MAGNET", 72f, Color.white, TextAnchor.MiddleLeft, 4f);
        var what = HudStyle.Rect("What", window.transform, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(310, -45), new Vector2(380, 80));
        HudStyle.Label(what, "+ MAX", 52f, HudStyle.Gem, TextAnchor.MiddleLeft, 3f);

        var video = HudStyle.Rect("Video", window.transform, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-50, -10), new Vector2(300, 200));
        var back = HudStyle.RoundedPanel(video.transform, HudStyle.Good);
        back.raycastTarget = true;
        var videoIcon = HudStyle.Rect("Icon", video.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130));
        HudStyle.Image(videoIcon, Sprite.Named("video"), Color.white).preserveAspect = true;
        // Created after the icon, so it draws over it and covers the whole button while active. It
        // starts hidden.
        var loading = HudStyle.Fill("Loading", video.transform);
        HudStyle.Image(loading, HudStyle.Rounded, new Color(0.45f, 0.47f, 0.52f, 0.95f));
        HudStyle.Label(HudStyle.Fill("Caption", loading.transform, 10f), "LOADING", 46f, Color.white, TextAnchor.MiddleCenter, 3f);
        loading.gameObject.SetActive(false);
        ButtonCore.AddTo(video.gameObject, "magnetVideo");
        var button = video.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        var reward = video.gameObject.AddComponent<VideoRewardButton>();
        reward.button = button;
        reward.loading = loading.gameObject;
        reward.pulseRoot = video.transform;
        // Same location string that HudTemplate.TuneBoost gives the HUD's Magnet icon; a rename in
        // one place leaves the two different.
        reward.rvLocation = "magnet";
        reward.Listen();
        popup.videoReward = reward;

        // Centred 24 inside the window's top right corner with a radius of 50, the cross sticks
        // out by 26, which still fits the 30 side margin.
        var close = HudStyle.Rect("Close", window.transform, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-24, -24), new Vector2(100, 100));
        var closeBack = HudStyle.Image(close, HudStyle.Circle, new Color(0.2f, 0.22f, 0.3f, 1f), true);
        HudStyle.Label(HudStyle.Fill("Cross", close.transform), "×", 70f, Color.white);
        ButtonCore.AddTo(close.gameObject, "magnetClose");
        popup.closeButton = close.gameObject.AddComponent<Button>();
        popup.closeButton.targetGraphic = closeBack;
        popup.ListenToClose();
        return popup;
    }
}
