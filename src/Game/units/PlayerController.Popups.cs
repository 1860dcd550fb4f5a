namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>
    /// Shows a popup now, or queues it while frozen: at most one ordinary popup waits at the end of the
    /// queue and a newer one replaces it; must-see popups always queue; an ordinary popup after a
    /// must-see one is dropped.
    /// </summary>
    public void InjectPopup(Template prefab, ShowPopup? show, bool mustSee)
    {
        if (mustSee) FingerLifted();
        if (!frozen)
        {
            ShowNow(prefab, show);
            return;
        }
        if (popupQueue.Count == 0 || mustSee) popupQueue.Add(new PopupInfo { prefab = prefab, show = show, mustSee = mustSee });
        var last = popupQueue[popupQueue.Count - 1];
        if (!last.mustSee)
        {
            last.prefab = prefab;
            last.show = show;
        }
    }

    /// <summary>Shows a popup at once, frozen or not.</summary>
    public void InjectPopupDirect(Template prefab, ShowPopup? show) => ShowNow(prefab, show);

    private void ShowNow(Template? prefab, ShowPopup? show)
    {
        if (prefab == null || playerPopups == null) return;
        var popup = playerPopups.Inject(prefab);
        popup.GetComponent<CentrePopup>()?.KeepFor(prefab, playerPopups);
        show?.Invoke(popup);
    }
}
