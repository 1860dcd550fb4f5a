namespace Delve.Game.UI;

public partial class MainUI
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public MainUI()
    {
        dropStep = DropStep;
        coinCollected = CoinCollected;
        gemCollected = GemCollected;
    }

    private Action<float>? dropStep;

    /// <summary>
    /// Shows the pit's bar: its name, the icon of the next unlock, the colours, the fill
    /// <paramref name="prog"/> (0..1) and "<paramref name="lc"/>/<paramref name="max"/>", dropping in from above.
    /// </summary>
    public void ResetProgressBar(string name, Sprite? icon, int lc, int max, Color back, Color fill, float prog)
    {
        if (progressBarObj == null) return;
        progressBarObj.SetActive(true);
        if (holeName != null) holeName.text = name;
        if (goalIcon != null)
        {
            goalIcon.sprite = icon;
            goalIcon.enabled = icon != null;
        }
        if (backBar != null) backBar.color = back;
        if (fillBar != null)
        {
            fillBar.fillAmount = prog;
            fillBar.color = fill;
        }
        if (fillTxt != null) fillTxt.text = CountOfTexts.Of(lc, max);
        if (progressBarRt == null) return;
        Tween.Cancel(progressBarObj);
        progressBarRt.anchoredPosition = progressBarPos / 5f;
        dropStep ??= DropStep;
        Tween.Value(progressBarObj, 0f, 1f, fallTime, dropStep).SetEase(Ease.OutBack);
    }

    // Out-back overshoots, so the bar dips past its place and settles back.
    private void DropStep(float t)
    {
        if (progressBarRt != null) progressBarRt.anchoredPosition = Vector2.Lerp(progressBarPos / 5f, progressBarPos, t);
    }

    /// <summary>After a layer: fill = <paramref name="prog"/>, text "<paramref name="lc"/>/<paramref name="max"/>".</summary>
    public void UpdateProgressBar(float prog, int lc, int max)
    {
        if (fillBar != null) fillBar.fillAmount = prog;
        if (fillTxt != null) fillTxt.text = CountOfTexts.Of(lc, max);
    }

    public void DisableProgressBar() => progressBarObj?.SetActive(false);
}
