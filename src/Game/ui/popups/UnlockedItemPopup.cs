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
        if (title != null) title.text = TitleOf(til);
        if (subtile != null) subtile.text = DepthOf(dep);
        Open();
    }

    private static string TitleOf(int til) => NumberTexts.Of("洞 #", til, " ");
    private static string DepthOf(int dep) => NumberTexts.Of("深度", dep);

    /// <summary>Makes the texts of pit <paramref name="til"/>'s unlock popups ahead of its milestones (when the tile is built).</summary>
    public static void PrepareTexts(int til, int gems, int elevator, int portal)
    {
        TitleOf(til);
        DepthOf(gems);
        DepthOf(elevator);
        DepthOf(portal);
    }

    /// <summary>
    /// Asks the player to show the popup of <paramref name="kind"/> for pit <paramref name="til"/> at depth
    /// <paramref name="dep"/> (an ordinary popup: it waits while the player is held, and a newer one
    /// replaces it). <paramref name="shown"/> runs with the popup once it is on screen.
    /// </summary>
    public static void Show(UnlockKind kind, int til, int dep, ShowPopup? shown = null) => new Request(kind, shown).Show(til, dep);

    /// <summary>
    /// One milestone's popup request, kept by its tile: asking again allocates nothing. A tile asks
    /// each kind once per depth reached, so a request still waiting on the player is never re-aimed
    /// at other numbers.
    /// </summary>
    public sealed class Request
    {
        private readonly UnlockKind kind;
        private readonly ShowPopup? shown;
        private readonly ShowPopup opened;
        private int til, dep;

        public Request(UnlockKind kind, ShowPopup? shown)
        {
            this.kind = kind;
            this.shown = shown;
            opened = Opened;
        }

        public void Show(int pit, int depth)
        {
            var player = World.level?.player;
            if (player == null) return;
            til = pit;
            dep = depth;
            player.InjectPopup(PopupTemplates.UnlockedItem(kind), opened, false);
        }

        private void Opened(GameObject go)
        {
            go.GetComponent<UnlockedItemPopup>()?.Initialize(til, dep);
            shown?.Invoke(go);
        }
    }
}
