namespace Delve.Game.UI.Preferences;

/// <summary>
/// The development panel: a small button at the HUD's top edge that opens a page granting coins and
/// gems, digging layers, filling the monument, giving every pet and switching adverts off. It exists
/// only in a run started with --debug; a normal run has no button at all.
/// </summary>
public sealed class DebugButton : Behaviour
{
    /// <summary>The run was started with --debug.</summary>
    public static bool allowed;

    public GameObject? debugPage;
    public Text? toggleText;
    public Transform? window;
    public RectTransform? button;
    public bool active;
    public bool ads = true;

    protected override void Start()
    {
        float s = MainUI.designerScale;
        if (window != null) window.localScale = new Vector3(s, s, s);
        if (button != null) button.anchoredPosition += new Vector2(0, -MainUI.bannerReservedArea / Math.Max(s, 0.01f));
        debugPage?.SetActive(false);
    }

    public void Debug()
    {
        if (active) return;
        active = true;
        debugPage?.SetActive(true);
        World.level?.player?.Freeze();
    }

    public void Close()
    {
        if (!active) return;
        active = false;
        debugPage?.SetActive(false);
        World.level?.player?.Defrost();
    }

    public void GiveCoins() => World.level?.GetRewardCoins(25000, true);
    public void GiveMoreCoins() => World.level?.GetRewardCoins(2500000, true);
    public void GiveGems() => World.level?.GetRewardGems(1000);
    public void DigLayers() => World.level?.DigLayers(100);
    public void MonumentProgress() => World.level?.SetMonumentProgress(1);
    public void GivePets() => World.level?.GetAllPets();

    public void ToggleAdds()
    {
        ads = !ads;
        if (toggleText != null) toggleText.text = ads ? "DISABLE ADS" : "ENABLEADS";
        RewardedAds.showAds = ads;
    }
}
