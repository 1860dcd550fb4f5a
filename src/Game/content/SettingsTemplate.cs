/*
 * Lays out the settings window and joins it to its Settings component. Create makes one Template
 * on first use and returns that same one afterwards; the template holds Build, which makes the
 * object tree. Build adds Settings to the root first, then the header, the rows and the two pages,
 * storing in Settings the parts it must reach later. Positions come from a running y that starts
 * under the header and drops by RowStep, so the order of the calls is the order on screen.
 */
namespace Delve.Game.Content;

/// <summary>
/// The settings window's look: a light rounded panel with a blue header ("设置" and a close button),
/// rows of switches, sliders and choices, and the controls and privacy pages shown in the rows' place.
/// Design pixels of the 1080 × 2400 layout; the window scales by the designer scale when it opens.
/// </summary>
public static partial class SettingsTemplate
{
    public const float WindowWidth = 960f, WindowHeight = 1876f;
    /// <summary>
    /// RowStep is the distance between row centres, so 156 - 136 leaves a gap of 20. It has to stay
    /// above RowHeight or neighbouring rows overlap.
    /// </summary>
    private const float RowWidth = 880f, RowHeight = 136f, RowStep = 156f, HeaderHeight = 150f;
    private static readonly Color Accent = new(0.3f, 0.55f, 0.95f);
    private static readonly Color RowPanel = new(0.93f, 0.94f, 0.97f, 1f);

    private static Template? made;

    public static Template Create() => made ??= new Template("Settings", Build);

    private static GameObject Build(Transform? parent)
    {
        var root = Popups.PopupTemplates.Root("Settings", parent);
        // Added before any row, because the click actions below are methods bound to this very
        // instance.
        var settings = root.gameObject.AddComponent<Settings>();
        var window = HudStyle.Rect("Window", root.transform, Centre, Centre, Vector2.Zero, new Vector2(WindowWidth, WindowHeight));
        // As a raycast target the panel takes presses that miss every control, so they do not
        // reach what lies behind the window.
        HudStyle.RoundedPanel(window.transform, PopupTemplates.Paper, 12f).raycastTarget = true;
        settings.window = window.transform;
        Header(window.transform, "设置", settings.Close);

        var rows = Fill("Rows", window.transform);
        settings.rows = rows.gameObject;
        // Gives -278 for the first centre, so that row's top edge is at -210. The header ends at
        // -168, its 150 height plus the 18 it is set down, which leaves 42 between them.
        float y = -HeaderHeight - 60f - RowHeight / 2;
        settings.music = ToggleRow(rows.transform, "Music", "音乐", "♪", y, settings.ToggleMusic);
        // The assignment inside the argument lowers y before the call and keeps the new value,
        // here -434, for the next row. A row inserted without it would land on the one before.
        settings.musicVolume = SliderRow(rows.transform, "MusicVolume", "音乐音量", y -= RowStep);
        settings.haptics = ToggleRow(rows.transform, "Haptics", "震动", "↔", y -= RowStep, settings.ToggleHaptics);
        settings.effectsVolume = SliderRow(rows.transform, "EffectsVolume", "音效音量", y -= RowStep);
        LanguageRow(rows.transform, settings, y -= RowStep);
        settings.fullScreen = ToggleRow(rows.transform, "FullScreen", "全屏", "□", y -= RowStep, settings.ToggleFullScreen);
        settings.smoothEdges = ToggleRow(rows.transform, "SmoothEdges", "边缘平滑", "☆", y -= RowStep, settings.ToggleSmoothEdges);
        WideButton(rows.transform, "Controls", "操作说明", y -= RowStep, settings.ShowControls, Accent);
        y -= RowStep + 30f;
        // This wide button and the two halves below share one y, -1556, and so one place in the
        // window. Settings holds all three objects, which lets it switch each on or off.
        settings.privacySettings = WideButton(rows.transform, "PrivacySettings", "隐私设置", y, settings.OpenPrivacySettings, PopupTemplates.InkSoft);
        settings.privacyPolicy = HalfButton(rows.transform, "PrivacyPolicy", "隐私政策", y, -1, settings.OpenPrivacyPolicy);
        settings.termsOfUse = HalfButton(rows.transform, "TermsOfUse", "使用条款", y, 1, settings.OpenTermsOfUse);
        // Its centre is at -1752 and its lower edge at -1820, 56 above the window's bottom.
        // Another row of 156 needs a larger WindowHeight.
        WideButton(rows.transform, "Done", "关闭", y - RowStep - 40f, settings.Close, HudStyle.Good);

        settings.controlsPage = ControlsPage(window.transform, settings);
        settings.privacyPage = PrivacyPage(window.transform, settings);
        return root.gameObject;
    }

    /// <summary>
    /// Fractions of the parent's or the element's own rectangle, used both as anchor and as pivot.
    /// Top is the middle of the upper edge.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f), Top = new(0.5f, 1);

    private static RectTransform Fill(string name, Transform parent) => HudStyle.Fill(name, parent);

    private static void Header(Transform window, string title, Action close)
    {
        var header = HudStyle.Rect("Header", window, Top, Top, new Vector2(0, -18), new Vector2(WindowWidth - 36, HeaderHeight));
        HudStyle.Image(header, HudStyle.Rounded, Accent);
        HudStyle.Label(HudStyle.Fill("Title", header.transform, 12f), title, 78f, Color.white, TextAnchor.MiddleCenter, 6f);
        var x = HudStyle.Rect("Close", header.transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(116, 116));
        var face = HudStyle.Image(x, HudStyle.Circle, new Color(1f, 1f, 1f, 0.25f), raycast: true);
        HudStyle.Label(HudStyle.Fill("X", x.transform), "×", 84f, Color.white, TextAnchor.MiddleCenter, 4f);
        Clickable(x.gameObject, "settingsClose", face, close);
    }

    /// <summary>A hub button on <paramref name="go"/> that calls <paramref name="click"/>.</summary>
    private static Button Clickable(GameObject go, string id, Graphic face, Action click)
    {
        ButtonCore.AddTo(go, id);
        var b = go.AddComponent<Button>();
        b.targetGraphic = face;
        b.onClick.AddListener(click);
        return b;
    }

    /// <summary>
    /// The Image goes on the row's own object; ToggleRow and SliderRow fetch it from there to make
    /// the row pressable.
    /// </summary>
    private static RectTransform Row(Transform parent, string name, float y)
    {
        var rt = HudStyle.Rect(name, parent, Top, Centre, new Vector2(0, y), new Vector2(RowWidth, RowHeight));
        HudStyle.Image(rt, HudStyle.Rounded, RowPanel);
        return rt;
    }

    /// <summary>
    /// The default left leaves room for a switch's disc; rows without one pass 36.
    /// </summary>
    private static Text Title(RectTransform row, string text, float left = 150f)
    {
        var rt = HudStyle.Rect("Title", row.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(left, 0), new Vector2(360, RowHeight - 20));
        return HudStyle.Label(rt, text, 54f, PopupTemplates.Ink, TextAnchor.MiddleLeft);
    }
}
