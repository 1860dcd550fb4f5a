using System.Globalization;

namespace Delve.Game.UI.Popups;

/// <summary>The player's new level and how much more the basket holds; the level badge comes back when it closes.</summary>
public class LevelUpPopup : CentrePopup
{
    public const string interstitial = "postLevelUp";

    public Text? levelNo, oldCapacity, newCapacity;

    protected override string interstitialLocation => interstitial;
    protected override bool reusable => true;

    public virtual void Initialize(int lvl, int oldCap, int newCap)
    {
        if (levelNo != null) levelNo.text = NumberTexts.Of("等级", lvl);
        if (oldCapacity != null) oldCapacity.text = NumberTexts.Of(oldCap);
        if (newCapacity != null) newCapacity.text = NumberTexts.Of(newCap);
        Sfx.Play(SoundNames.LevelUp);
        Open();
    }
}
