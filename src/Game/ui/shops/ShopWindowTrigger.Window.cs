namespace Delve.Game.UI.Shops;

// Walking in opens the upgrade window; closing it brings the dressing back.
public partial class ShopWindowTrigger
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public ShopWindowTrigger()
    {
        returned = Returned;
        unlocked = Unlocked;
        showWindow = ShowWindow;
    }

    /// <summary>A collider entered the shop's zone: only the player, and only while not leaving, opens the window.</summary>
    public override void Trigger(Collider other)
    {
        if (leaving) return;
        // The player's own body only: its pickup sphere is a collider of the player too.
        var p = other.GetComponent<PlayerController>();
        if (p == null) return;
        player = p;
        OpenWindow(true);
    }

    public override void TriggerExit(Collider other) { }

    /// <summary>Queues the window on the player (it must be seen) and puts the dressing away.</summary>
    public void OpenWindow(bool success)
    {
        if (player == null || windowPrefab == null) return;
        player.FingerLifted();
        player.InjectPopup(windowPrefab, showWindow ??= ShowWindow, true);
        if (hideStore && visualElements != null)
            Tween.Scale(visualElements.gameObject, Vector3.Zero, scaleTime).SetEase(Ease.InQuad);
        if (faceCamera) player.FaceCamera();
    }

    /// <summary>The window exists: the camera's focus point goes to the player and the window opens.</summary>
    public void ShowWindow(GameObject go)
    {
        if (focusObject != null && player != null) focusObject.position = player.LocalToWorld(focusDistance);
        var shop = go.GetComponent<UpgradeShop>();
        if (shop == null) return;
        // The window is kept when it closes and shown again at the next visit.
        if (windowPrefab != null) shop.KeepFor(windowPrefab, player?.playerPopups);
        shop.Initialize(focusObject, this, allowFreeUpgrades);
    }

    /// <summary>The window closed: the dressing comes back.</summary>
    public void Restore()
    {
        if (hideStore && visualElements != null)
            Tween.Scale(visualElements.gameObject, Vector3.One, scaleTime).SetEase(Ease.InOutBack);
    }

    public void WindowDestroyed() { }

    /// <summary>The shop is back in place: its zone listens again once the dressing has returned.</summary>
    public void Return()
    {
        SetTrigger(true);
        if (visualElements == null)
        {
            Returned();
            return;
        }
        Tween.Scale(visualElements.gameObject, Vector3.One, scaleTime).SetEase(Ease.InOutBack).SetOnComplete(returned ??= Returned);
    }

    public void Returned() => leaving = false;
}
