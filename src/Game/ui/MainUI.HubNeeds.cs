namespace Delve.Game.UI;

// What the level hub calls on the heads-up display; the display completes this class.
public partial class MainUI : Behaviour
{
    public static MainUI? current;

    /// <summary>The coin counter counts from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public virtual void UpdateCoins(int from, int to) { }
    public virtual void UpdateGems(int from, int to) { }
    /// <summary>A collected coin flies from <paramref name="from"/> into the counter.</summary>
    public virtual void CollectCoin(GameObject coin, Transform from) { }
    public virtual void CollectGem(GameObject gem, Transform from) { }
    public virtual void EnablePetButton(bool enable) { }
}
