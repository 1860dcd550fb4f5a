/*
 * Lays out a window with two currency buttons and a wider video button, and hands the parts to a
 * WelcomeBackPopup. WelcomeBack keeps one Template in a static field; its build method calls
 * Choice once per currency and stores the returned amount labels on the popup. The video button is
 * put together here rather than by OneButton, since it carries three pictures, a plus sign and a
 * spinner instead of one label.
 */
namespace Delve.Game.Content.Popups;

// The welcome-back popup: a gold header with stars, a coin choice, a gem choice, and the video that
// gives both.
public static partial class PopupTemplates
{
    private static Template? welcomeBack;

    public static Template WelcomeBack() => welcomeBack ??= new Template("WelcomeBackPopup", BuildWelcomeBack);

    private static GameObject BuildWelcomeBack(Transform? parent)
    {
        var root = Root("WelcomeBackPopup", parent);
        var popup = root.gameObject.AddComponent<WelcomeBackPopup>();
        var window = Window(root.transform, HudStyle.Coin, out var title);
        // The header text is set once here, so the label stays a local and the popup gets no title
        // field.
        title.text = "★ ★ ★";
        popup.window = window;
        popup.coins = Choice(window, "CoinChoice", -300f, Sprite.Named("coin"), HudStyle.Coin, "welcomeBackCoins", popup.GetCoins);
        popup.gems = Choice(window, "GemChoice", -480f, Sprite.Named("gem"), HudStyle.Gem, "welcomeBackGems", popup.GetGems);

        // 380 + 140 = 520 wide, which the contents just fit: measured from the centre, the video
        // picture spans -220 to -130, the coin -50 to 30, the gem 90 to 170 and the spinner 176 to
        // 236.
        var rt = HudStyle.Rect("VideoButton", window, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 44f), new Vector2(ButtonWidth + 140f, ButtonHeight));
        var face = HudStyle.RoundedPanel(rt.transform, HudStyle.Good, 6f);
        face.raycastTarget = true;
        HudStyle.Image(HudStyle.Rect("Video", rt.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(90, 80)), Sprite.Named("video"), Color.white);
        HudStyle.Image(HudStyle.Rect("Coin", rt.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-10, 0), new Vector2(80, 80)), Sprite.Named("coin"), Color.white);
        HudStyle.Label(HudStyle.Rect("Plus", rt.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(60, 0), new Vector2(60, 80)), "+", 70f, Color.white, TextAnchor.MiddleCenter, 4f);
        HudStyle.Image(HudStyle.Rect("Gem", rt.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(130, 0), new Vector2(80, 80)), Sprite.Named("gem"), Color.white);
        var loading = HudStyle.Rect("Loading", rt.transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(60, 60));
        HudStyle.Image(loading, Sprite.Named("ring"), Color.white);
        loading.gameObject.AddComponent<Spinner>();
        // Hidden from the start; VideoRewardButton reaches it through its loading field.
        loading.gameObject.SetActive(false);
        ButtonCore.AddTo(rt.gameObject, "welcomeBackVideo");
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = face;
        var video = rt.gameObject.AddComponent<VideoRewardButton>();
        video.button = b;
        video.loading = loading.gameObject;
        video.pulseRoot = rt.transform;
        // Called only after button, loading and pulseRoot have been set.
        video.Listen();
        popup.videoReward = video;
        return root.gameObject;
    }

    /// <summary>A wide button with the currency's icon and the amount it gives; returns the amount's text.</summary>
    private static Text Choice(Transform window, string name, float y, Sprite icon, Color accent, string id, Action click)
    {
        // Hung from the window's top edge by its own centre: at y = -300 it covers 225 to 375
        // below the top, at -480 it covers 405 to 555, leaving 30 between the two choices.
        var rt = HudStyle.Rect(name, window, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(WindowWidth - 160f, 150f));
        var face = HudStyle.RoundedPanel(rt.transform, accent.WithAlpha(0.9f), 6f);
        face.raycastTarget = true;
        HudStyle.Image(HudStyle.Rect("Icon", rt.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(100, 100)), icon, Color.white);
        var amount = HudStyle.Label(HudStyle.Rect("Amount", rt.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(50, 0), new Vector2(300, 110)), "0", 84f, Color.white, TextAnchor.MiddleCenter, 5f);
        ButtonCore.AddTo(rt.gameObject, id);
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = face;
        b.onClick.AddListener(click);
        return amount;
    }
}
