namespace Delve.Game.UI;

// What the player calls on the heads-up display; the display code completes this class. Until then it
// keeps what it was told.
public partial class MainUI
{
    /// <summary>Every window multiplies its panel scale by this, so layouts made for 1080 × 2400 fit the screen.</summary>
    public static float designerScale => MathF.Min(Screen.width / 1080f, Screen.height / 2400f);

    public string lastPopupMessage = "";
    public bool settingsButtonShown = true, progressBarShown = true;

    /// <summary>A rising text at world position <paramref name="pos"/>.</summary>
    public virtual void PopupMessage(Vector3 pos, string txt, Color color, float scl) => lastPopupMessage = txt;

    public virtual void DisableProgressBar() => progressBarShown = false;

    public virtual void ShowSettingsButton(bool enable) => settingsButtonShown = enable;
}
