namespace Delve.Game.UI;

public partial class MainUI
{
    /// <summary>
    /// Esc: closes the topmost thing open, one per press — the development page, then a popup (the
    /// newest first), then a settings page and the settings window, then a shop window, then any other
    /// window — and with nothing open, opens the settings (when its button is showing).
    /// </summary>
    public void Escape()
    {
        var debug = debugButton != null ? debugButton.GetComponent<DebugButton>() : null;
        if (debug != null && debug.active)
        {
            debug.Close();
            return;
        }
        if (ClosePopup()) return;
        if (window != null)
        {
            var settings = window.GetComponent<Settings>();
            if (settings != null)
            {
                if (settings.isOpen) settings.Escape();
                return;
            }
        }
        if (Level.currentVendor != null)
        {
            Level.currentVendor.Close();
            return;
        }
        if (window != null)
        {
            var w = window;
            WindowClosed();
            Component.Destroy(w);
            return;
        }
        if (settingsContainer == null || settingsContainer.activeInHierarchy) Settings();
    }

    // The player's popups draw over the HUD; the last child is the one on top.
    private bool ClosePopup()
    {
        var root = World.level?.player?.playerPopups?.canvasTrans;
        if (root == null) return false;
        for (int i = root.childCount - 1; i >= 0; i--)
        {
            var child = root.GetChild(i).gameObject;
            if (!child.activeInHierarchy) continue;
            var rate = child.GetComponent<RateUs>();
            if (rate != null && rate.isOpen)
            {
                rate.Close();
                return true;
            }
            var popup = child.GetComponent<CentrePopup>();
            if (popup != null && !popup.closed)
            {
                popup.Close();
                return true;
            }
        }
        return false;
    }
}
