using System.Globalization;

namespace Delve.Game.UI.Popups;

/// <summary>
/// "Pit #n reached depth d: the gem mine (or elevator, or portal) is open." Queued on the player like
/// every popup; <see cref="Show"/> is the one call a milestone needs.
/// </summary>
public class UnlockedItemPopup : CentrePopup
{
    public const string interstitial = "postDepthBonusWindow";

    public Text? title, subtile;
    public UnlockKind kind;

    protected override string interstitialLocation => interstitial;
    protected override bool reusable => true;

    /// <summary>Pit number <paramref name="til"/> (sequence + 1) and the depth <paramref name="dep"/> that opened it.</summary>
    public void Initialize(int til, int dep)
    {
        if (title != null) title.text = string.Format(CultureInfo.InvariantCulture, "洞 #{0} ", til);
        if (subtile != null) subtile.text = string.Format(CultureInfo.InvariantCulture, "深度{0}", dep);
        Open();
    }

    /// <summary>
    /// Asks the player to show the popup of <paramref name="kind"/> for pit <paramref name="til"/> at depth
    /// <paramref name="dep"/> (an ordinary popup: it waits while the player is held, and a newer one
    /// replaces it). <paramref name="shown"/> runs with the popup once it is on screen.
    /// </summary>
    public static void Show(UnlockKind kind, int til, int dep, ShowPopup? shown = null)
    {
        var player = World.level?.player;
        if (player == null) return;
        player.InjectPopup(PopupTemplates.UnlockedItem(kind), go =>
        {
            go.GetComponent<UnlockedItemPopup>()?.Initialize(til, dep);
            shown?.Invoke(go);
        }, false);
    }
}
