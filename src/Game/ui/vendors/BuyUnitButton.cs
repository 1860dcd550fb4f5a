using System.Globalization;

namespace Delve.Game.UI.Vendors;

/// <summary>
/// A worker's button in the worker shop: its name and description while it can be hired, then its
/// level, load and speed bonus, and the switch that sends it to fill the monument once the tile has one.
/// </summary>
public partial class BuyUnitButton : BuyUnlockableButton
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public BuyUnitButton()
    {
        monumentSwitch = WorkOnMonument;
    }

    public Text? level, load, speed, nameField, descField;
    public ToggleSlider? monument;
    public GameObject? lockImg, toggleBack;
    public EffectUIElement? effectElement;
    public VendorWindow? vendorWindow;
    public PointerFinger? pointerFinger;

    private Action<bool>? monumentSwitch;

    private AIUnit? worker => unit as AIUnit;

    public override void ShowInfo()
    {
        var w = worker;
        if (w == null) return;
        if (level != null)
        {
            level.text = w.Level();
            // The level badge around the number shows only once there is a level to show.
            level.transform.parent?.gameObject.SetActive(!buy);
        }
        if (load != null) load.text = NumberTexts.Of(w.maxNuggets);
        int boost = w.refWalkSpeed == 0 ? 0 : w.speedBoostPerLevel * w.GetLevel();
        if (speed != null) speed.text = NumberTexts.Of("+", boost, "%");
        if (nameField != null) nameField.text = w.name;
        if (descField != null) descField.text = w.descrip;

        var lv = World.level;
        var tile = lv?.playerTile;
        bool open = tile != null && tile.IsMonumentAvailable() && !tile.monumentCompleted;
        if (buy)
        {
            open = false;
            if (lv != null && lv.IsFirstUnit() && available) pointerFinger?.Play();
        }
        lockImg?.SetActive(!open);
        toggleBack?.SetActive(open);
        nameContainer?.SetActive(buy);

        if (monument != null)
        {
            monument.Initialize();
            monument.interactable = open;
            monument.gameObject.SetActive(!buy);
            if (monument.toggle != null)
            {
                monumentSwitch ??= WorkOnMonument;
                monument.toggle.onValueChanged.RemoveListener(monumentSwitch);
                monument.isOn = open && w.workOnMonument;
                monument.toggle.onValueChanged.AddListener(monumentSwitch);
            }
        }
    }

    /// <summary>The monument switch: only while the window is open does it change the worker's duty.</summary>
    public void WorkOnMonument(bool sw)
    {
        if (vendorWindow != null && vendorWindow.active) worker?.WorkOnMonument(sw);
    }

    public override void Buying() => vendorWindow?.Buying();

    public override void Bought(int cost, bool buy)
    {
        if (effectElement != null)
        {
            effectElement.Pulse();
            effectElement.Sparkle();
        }
        if (cost == 0) vendorWindow?.DisableFreeItems();
        vendorWindow?.Bought();
        var lv = World.level;
        var w = worker;
        if (buy && w != null) Milestones.Hired(w);
        Core.ItemsPurchased(lv != null ? lv.earnedCoins : 0, "workers", buy ? "hire worker" : "upgrade worker", cost,
            lv?.playerTile != null ? lv.playerTile.sequence : 0);
    }

    public override void Disable() => pointerFinger?.Disable();
}
