/*
 * Builds the pieces that fill the settings window: switch, slider and language rows, wide and
 * half-width buttons, and the controls and privacy pages. Build calls these methods with a y for
 * the element's centre, counted from the top edge of the parent, so values are negative and fall
 * down the window. Most of them return the component or object that Settings must keep, while
 * LanguageRow writes its two faces into Settings itself. The Settings component has to exist
 * first, because its methods are passed in as the click actions.
 */
namespace Delve.Game.Content;

public static partial class SettingsTemplate
{
    /// <summary>A switch row: the whole row is the button; its disc and "ON"/"OFF" show the state.</summary>
    private static SettingsToggle ToggleRow(Transform parent, string name, string title, string glyph, float y, Action click)
    {
        var row = Row(parent, name, y);
        var toggle = row.gameObject.AddComponent<SettingsToggle>();
        toggle.text = title;
        // The disc is 104 wide and centred 78 from the row's left edge, so it covers 26 to 130.
        // Title's default left of 150 starts 20 past it; a wider disc needs the title moved as
        // well.
        var disc = HudStyle.Rect("IconBkgd", row.transform, new Vector2(0, 0.5f), Centre, new Vector2(78, 0), new Vector2(104, 104));
        toggle.iconBkgd = HudStyle.Image(disc, HudStyle.Circle, toggle.onColorBkgd);
        // The row's picture is a glyph of the font; the disc's tint shows the state.
        HudStyle.Label(HudStyle.Fill("Glyph", disc.transform), glyph, 64f, Color.white).localized = false;
        toggle.title = Title(row, title);
        var pill = HudStyle.Rect("State", row.transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(190, 96));
        HudStyle.Image(pill, HudStyle.Rounded, PopupTemplates.Ink.WithAlpha(0.12f));
        // "ON" matches the disc's starting tint, onColorBkgd. Both are handed to the toggle, so a
        // change of state has to update the two together.
        toggle.caption = HudStyle.Label(HudStyle.Fill("Caption", pill.transform, 8f), "ON", 50f, PopupTemplates.Ink);
        // Row has already put an Image on this same object, so the lookup finds one. It serves as
        // the button's face and must be a raycast target to receive presses.
        var face = row.gameObject.GetComponent<Image>()!;
        face.raycastTarget = true;
        Clickable(row.gameObject, "settings" + name, face, click);
        return toggle;
    }

    /// <summary>A slider row: the title, then a track with its fill and knob, then the value in percent.</summary>
    private static VolumeSlider SliderRow(Transform parent, string name, string title, float y)
    {
        var row = Row(parent, name, y);
        Title(row, title, 36f);
        // The slider component sits on the same object as the Image that takes the press. No
        // Clickable is added, so a slider row has no click action or button id.
        var slider = row.gameObject.AddComponent<VolumeSlider>();
        // Across the 880 wide row the track runs from 380 to 720, and the percent box from 730 to
        // 860 (its right edge is 20 in from the row's). Changing one width means checking the
        // other.
        var track = HudStyle.Rect("Track", row.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(380, 0), new Vector2(340, 40));
        HudStyle.Image(track, HudStyle.Rounded, PopupTemplates.Ink.WithAlpha(0.15f), raycast: true);
        var fill = HudStyle.Image(HudStyle.Fill("Fill", track.transform, 4f), HudStyle.Rounded, Accent);
        // A filled image shows a level by drawing part of itself, so the fill's rectangle can stay
        // at the full track size, 4 in from each edge.
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        // Anchored to the track's right end with its own centre as pivot, the knob starts at the
        // full position, in step with the "100%" text below.
        var knob = HudStyle.Rect("Knob", track.transform, new Vector2(1, 0.5f), Centre, Vector2.Zero, new Vector2(76, 76));
        HudStyle.Image(knob, HudStyle.Circle, Color.white);
        HudStyle.Image(HudStyle.Fill("Dot", knob.transform, 18f), HudStyle.Circle, Accent);
        var pct = HudStyle.Rect("Percent", row.transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(130, 80));
        slider.percent = HudStyle.Label(pct, "100%", 46f, PopupTemplates.InkSoft, TextAnchor.MiddleRight);
        slider.track = track;
        slider.fill = fill;
        slider.knob = knob;
        // The whole row takes the press, so a finger need not hit the thin track exactly.
        row.gameObject.GetComponent<Image>()!.raycastTarget = true;
        return slider;
    }

    /// <summary>The language row: "English" and "中文", the one in use lit (each in its own language).</summary>
    private static void LanguageRow(Transform parent, Settings settings, float y)
    {
        var row = Row(parent, "Language", y);
        Title(row, "语言", 36f);
        // Each choice is 250 wide and placed by its left edge: 300 to 550, then 570 to 820, which
        // leaves 20 between them and 60 before the row's end.
        settings.english = Choice(row, "English", "English", 300f, settings.UseEnglish);
        settings.chinese = Choice(row, "Chinese", "中文", 570f, settings.UseChinese);
    }

    /// <summary>
    /// Returns the face rather than the button, because Settings lights the language in use by that
    /// image. Both choices start in the Idle colour, so neither is marked until Settings does so.
    /// </summary>
    private static Image Choice(RectTransform row, string name, string label, float x, Action click)
    {
        var rt = HudStyle.Rect(name, row.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(250, 100));
        var face = HudStyle.Image(rt, HudStyle.Rounded, SettingsColors.Idle, raycast: true);
        var text = HudStyle.Label(HudStyle.Fill("Label", rt.transform, 8f), label, 50f, Color.white, TextAnchor.MiddleCenter, 3f);
        // A language's own name is never translated.
        text.localized = false;
        Clickable(rt.gameObject, "language" + name, face, click);
        return face;
    }

    /// <summary>
    /// The button id is "settings" plus the name, so a name used twice gives the same id twice: the
    /// Back buttons of both pages get "settingsBack".
    /// </summary>
    private static GameObject WideButton(Transform parent, string name, string label, float y, Action click, Color color)
    {
        var rt = HudStyle.Rect(name, parent, Top, Centre, new Vector2(0, y), new Vector2(RowWidth, RowHeight));
        var face = HudStyle.RoundedPanel(rt.transform, color, 6f);
        face.raycastTarget = true;
        HudStyle.Label(HudStyle.Fill("Label", rt.transform, 10f), label, 56f, Color.white, TextAnchor.MiddleCenter, 4f);
        Clickable(rt.gameObject, "settings" + name, face, click);
        return rt.gameObject;
    }

    /// <summary>
    /// Side is -1 for the left half and 1 for the right; it multiplies the offset from the middle,
    /// so 0 would centre the button.
    /// </summary>
    private static GameObject HalfButton(Transform parent, string name, string label, float y, int side, Action click)
    {
        // The 24 is the gap between the halves: (880 - 24) / 2 = 428 wide. Centres lie 214 + 12 =
        // 226 from the middle, so the halves cover -440 to -12 and 12 to 440, flush with a full
        // row.
        float w = (RowWidth - 24f) / 2;
        var rt = HudStyle.Rect(name, parent, Top, Centre, new Vector2(side * (w / 2 + 12f), y), new Vector2(w, RowHeight));
        var face = HudStyle.RoundedPanel(rt.transform, PopupTemplates.InkSoft, 6f);
        face.raycastTarget = true;
        HudStyle.Label(HudStyle.Fill("Label", rt.transform, 10f), label, 50f, Color.white, TextAnchor.MiddleCenter, 3f);
        Clickable(rt.gameObject, "settings" + name, face, click);
        return rt.gameObject;
    }

    /// <summary>The keys and the mouse, one line each; a back button under them.</summary>
    private static GameObject ControlsPage(Transform window, Settings settings)
    {
        var page = Fill("ControlsPage", window);
        HudStyle.Label(HudStyle.Rect("Title", page.transform, Top, Centre, new Vector2(0, -HeaderHeight - 110f), new Vector2(RowWidth, 100)), "操作说明", 64f, PopupTemplates.Ink);
        // The first line's centre is at -410. Its top edge, -342, clears the title, which ends at
        // -310.
        float y = -HeaderHeight - 260f;
        foreach (var (keys, what) in GameTexts.ControlsLines)
        {
            var row = Row(page.transform, "Line", y);
            var k = HudStyle.Rect("Keys", row.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(330, RowHeight - 16));
            HudStyle.Label(k, keys, 46f, Accent, TextAnchor.MiddleLeft);
            var w = HudStyle.Rect("What", row.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(370, 0), new Vector2(490, RowHeight - 16));
            HudStyle.Label(w, what, 44f, PopupTemplates.Ink, TextAnchor.MiddleLeft);
            // After the last line y is already one step further down, which is where the back
            // button goes, less 40. Eight lines put that button's lower edge at -1766, inside the
            // 1876 high window; a ninth would push it to -1922, past the edge.
            y -= RowStep;
        }
        WideButton(page.transform, "Back", "返回", y - 40f, settings.Back, HudStyle.Good);
        return page.gameObject;
    }

    /// <summary>The desktop's stand-in for the publisher's privacy screen: what the game keeps, and the two pages.</summary>
    private static GameObject PrivacyPage(Transform window, Settings settings)
    {
        var page = Fill("PrivacyPage", window);
        HudStyle.Label(HudStyle.Rect("Title", page.transform, Top, Centre, new Vector2(0, -HeaderHeight - 110f), new Vector2(RowWidth, 100)), "隐私设置", 64f, PopupTemplates.Ink);
        // Pinned by its top edge, the text box covers -350 to -870. The half buttons below are
        // centred at -970 with their top at -902, so a taller box needs y lowered too.
        var text = HudStyle.Rect("Text", page.transform, Top, Top, new Vector2(0, -HeaderHeight - 200f), new Vector2(RowWidth, 520));
        var t = HudStyle.Label(text, GameTexts.privacyText, 46f, PopupTemplates.Ink, TextAnchor.UpperLeft);
        t.overflow = TextOverflow.Wrap;
        t.bold = false;
        float y = -HeaderHeight - 820f;
        HalfButton(page.transform, "PrivacyPolicy", "隐私政策", y, -1, settings.OpenPrivacyPolicy);
        HalfButton(page.transform, "TermsOfUse", "使用条款", y, 1, settings.OpenTermsOfUse);
        WideButton(page.transform, "Back", "返回", y - RowStep - 40f, settings.Back, HudStyle.Good);
        return page.gameObject;
    }
}
