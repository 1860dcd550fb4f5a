namespace Delve.Game.UI;

// The player-upgrade shop spot set up at play start; the shop windows complete this class.
public partial class ShopWindowTrigger : Behaviour
{
    public string title = "";
    public UnlockableItemInfo? info;
    public string lockCaption = "";

    public virtual void Initialize(string title, UnlockableItemInfo info, string lockCaption)
    {
        this.title = title;
        this.info = info;
        this.lockCaption = lockCaption;
    }
}
