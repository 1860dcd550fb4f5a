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
        if (popupQueue.Count == 0 || mustSee) popupQueue.Add(TakePopupInfo(prefab, show, mustSee));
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

    // Waiting popups' records are kept and used again: queuing one in play makes nothing. Room for
    // a few from the start (a frozen player rarely has more than two waiting).
    private const int KeptPopupInfos = 4;
    private readonly Stack<PopupInfo> sparePopupInfos = MakePopupInfos();

    private static Stack<PopupInfo> MakePopupInfos()
    {
        var s = new Stack<PopupInfo>(KeptPopupInfos * 2);
        for (int i = 0; i < KeptPopupInfos; i++) s.Push(new PopupInfo());
        return s;
    }

    private PopupInfo TakePopupInfo(Template prefab, ShowPopup? show, bool mustSee)
    {
        var info = sparePopupInfos.Count > 0 ? sparePopupInfos.Pop() : new PopupInfo();
        info.prefab = prefab;
        info.show = show;
        info.mustSee = mustSee;
        return info;
    }

    /// <summary>Shows the popup that waited longest and keeps its record for the next one.</summary>
    private void ShowNextQueued()
    {
        var next = popupQueue[0];
        popupQueue.RemoveAt(0);
        var prefab = next.prefab;
        var show = next.show;
        next.prefab = null;
        next.show = null;
        next.mustSee = false;
        sparePopupInfos.Push(next);
        ShowNow(prefab, show);
    }
}
