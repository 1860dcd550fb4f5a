namespace Delve.Game.UI.Notices;

/// <summary>
/// The HUD's notice strip under the counters: a short notice that fades after its time, and under it
/// the small lasting save warning. It reads <see cref="GameNotices"/> every frame (two comparisons).
/// </summary>
public sealed class HudNotices : Behaviour
{
    public GameObject? noticePanel;
    public Text? noticeText;
    public GameObject? warningPanel;
    public Text? warningText;

    private int shownVersion;
    private float hideAt;

    protected override void Start()
    {
        noticePanel?.SetActive(false);
        warningPanel?.SetActive(false);
        if (warningText != null) warningText.text = GameTexts.saveFailing;
    }

    protected override void Update()
    {
        float now = Time.realtimeSinceStartup;
        if (GameNotices.noticeVersion != shownVersion)
        {
            shownVersion = GameNotices.noticeVersion;
            if (noticeText != null) noticeText.text = GameNotices.notice ?? "";
            hideAt = now + GameNotices.noticeSeconds;
            noticePanel?.SetActive(true);
        }
        else if (noticePanel != null && noticePanel.activeSelf && now >= hideAt) noticePanel.SetActive(false);

        bool warn = GameNotices.saveWarning;
        if (warningPanel != null && warningPanel.activeSelf != warn) warningPanel.SetActive(warn);
    }
}
