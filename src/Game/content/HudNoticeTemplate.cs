namespace Delve.Game.Content;

/// <summary>
/// The HUD's notice strip, top centre under the progress bar and between the counters and the buttons: a dark rounded pill for short notices
/// and, under it, a smaller amber one for the lasting save warning. Design pixels of the 1080 × 2400 layout.
/// </summary>
public static class HudNoticeTemplate
{
    private static readonly Color Warning = new(1f, 0.7f, 0.2f, 1f);

    public static RectTransform Build(Transform parent)
    {
        var top = new Vector2(0.5f, 1);
        var rt = HudStyle.Rect("Notices", parent, top, top, new Vector2(0, -410), new Vector2(760, 250));
        var notices = rt.gameObject.AddComponent<HudNotices>();

        var notice = HudStyle.Rect("Notice", rt.transform, top, top, Vector2.Zero, new Vector2(760, 140));
        HudStyle.RoundedPanel(notice.transform, HudStyle.Panel);
        var text = HudStyle.Fill("Text", notice.transform, 16f);
        notices.noticeText = HudStyle.Label(text, "", 40f, Color.white, TextAnchor.MiddleCenter, 3f);
        notices.noticePanel = notice.gameObject;

        var warning = HudStyle.Rect("SaveWarning", rt.transform, top, top, new Vector2(0, -160), new Vector2(700, 72));
        HudStyle.RoundedPanel(warning.transform, new Color(0.3f, 0.12f, 0.05f, 0.9f), 4f);
        var wtext = HudStyle.Fill("Text", warning.transform, 10f);
        notices.warningText = HudStyle.Label(wtext, GameTexts.saveFailing, 32f, Warning, TextAnchor.MiddleCenter, 2f);
        notices.warningPanel = warning.gameObject;
        return rt;
    }
}
