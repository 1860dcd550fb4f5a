/*
 * Builds the pet selection window, its grid cells, its tutorial popup and a separate focus mask,
 * all as templates made in code. Create prepares the cell and popup templates and passes them to
 * Build, which hands them to the SelectPets component together with the shared variable. Build
 * then lays out the panel from top to bottom and stores in that component the parts it works with,
 * while the buttons call back into it. Grid cells and equip slots both get their portrait, bar,
 * button and finger from Card, and Slot adds the empty and locked looks. PetFocus stands apart and
 * shares nothing with the window.
 */
namespace Delve.Game.Content;

/// <summary>
/// The pet selection window on the display: a dimmed screen, a light panel with the title, the
/// paged grid of owned pets (3 × 3 to a page) with its page buttons, the three equip slots (the last
/// two locked with their coin price until bought), the total bonus and the equip-best button.
/// Also the first opening's tutorial popup and the dark mask that leads to the pet button.
/// </summary>
/// <remarks>Design pixels of the 1080 × 2400 layout; the panel is scaled by the designer scale when it opens.</remarks>
public static class SelectPetsTemplate
{
    public const float PanelWidth = 980f, PanelHeight = 1760f;
    /// <summary>
    /// Three cells of 280 × 260 take 840 × 780 of the 900 × 840 grid, leaving 60 units each way for
    /// gaps. Changing one size means checking the other.
    /// </summary>
    public static readonly Vector2 GridSize = new(900f, 840f), ItemSize = new(280f, 260f), SlotSize = new(280f, 300f);
    public static readonly Color Ink = new(0.18f, 0.2f, 0.3f, 1f);

    /// <summary>
    /// Each call makes a new variable, so windows from separate calls share no state; use the other
    /// overload to pass in a variable held elsewhere.
    /// </summary>
    public static Template Create() => Create(new SelectPetsVariable());

    /// <summary>The window, sharing <paramref name="shared"/> with its tutorial popup.</summary>
    public static Template Create(SelectPetsVariable shared)
    {
        var item = new Template("SelectPetInfo", p => Item(p).gameObject);
        var popup = new Template("SelectPetsOnboarding", p => Onboarding(p, shared));
        // The lambda captures the two templates and the variable, so each window built from this
        // template gets the same three objects.
        return new Template("SelectPets", parent => Build(parent, item, popup, shared));
    }

    private static GameObject Build(Transform? parent, Template item, Template popup, SelectPetsVariable shared)
    {
        var root = new GameObject("SelectPets") { layer = MainUI.layerUI };
        root.transform.SetParent(parent, false);
        var rootRt = root.AddComponent<RectTransform>();
        rootRt.anchorMin = Vector2.Zero;
        rootRt.anchorMax = Vector2.One;
        // Takes raycasts so that taps beside the panel stop here instead of reaching what lies
        // behind.
        HudStyle.Image(HudStyle.Fill("Dim", root.transform), null, new Color(0.05f, 0.06f, 0.12f, 0.55f), true);

        // Must exist before the buttons are made, since their handlers are methods of this
        // instance.
        var sp = root.AddComponent<SelectPets>();
        sp.itemPrefab = item;
        sp.itemSize = ItemSize;
        sp.onboadingPopup = popup;
        sp.selectPets = shared;

        var panel = HudStyle.Rect("Window", root.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(PanelWidth, PanelHeight));
        sp.window = panel;
        HudStyle.RoundedPanel(panel.transform, HudStyle.PanelLight, 10f).raycastTarget = true;
        HudStyle.Label(HudStyle.Rect("Title", panel.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(600, 100)), "我的宠物", 76f, Ink);

        // The button's centre sits 24 units in from the panel's top right corner; being 130 wide,
        // it sticks out 41 units past both edges.
        var close = HudStyle.Rect("CloseButton", panel.transform, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-24, -24), new Vector2(130, 130));
        HudStyle.Image(close, HudStyle.Circle, HudStyle.Full, true);
        HudStyle.Label(HudStyle.Fill("X", close.transform, 10f), "×", 88f, Color.white, TextAnchor.MiddleCenter, 4f);
        close.gameObject.AddComponent<Button>().onClick.AddListener(sp.Close);
        sp.closeBtn = close.gameObject;

        // Hangs from the panel's top: 150 + 840 puts its lower edge at 990, where the page buttons
        // begin.
        var grid = HudStyle.Rect("Grid", panel.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -150), GridSize);
        HudStyle.Image(grid, HudStyle.Rounded, new Color(0.92f, 0.93f, 0.98f, 1f));
        sp.content = grid;

        // Centred at 1050 and 120 high, the page row fills 990 to 1110, between the grid and the
        // slots at 1120. Moving one row means moving its neighbours.
        sp.prevPageButton = PageButton(panel, "Prev", "<", new Vector2(-250, -1050), sp.PrevousPage);
        sp.nextPageButton = PageButton(panel, "Next", ">", new Vector2(250, -1050), sp.NextPage);
        sp.pageInfo = HudStyle.Label(HudStyle.Rect("PageInfo", panel.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -1050), new Vector2(260, 90)), "1/1", 56f, Ink);

        var slotsBack = HudStyle.Rect("Slots", panel.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -1120), new Vector2(920, 340));
        HudStyle.Image(slotsBack, HudStyle.Rounded, new Color(0.35f, 0.3f, 0.5f, 0.14f));
        sp.selectedPet = new SelectedPetInfo[SelectPets.slotCount];
        // Centres lie at −300, 0 and 300 for three slots: 280-wide slots leave gaps of 20, and the
        // outer edges at ±440 stay inside the 920-wide back. Another slot count needs another
        // offset than 1 to stay centred.
        for (int i = 0; i < SelectPets.slotCount; i++) sp.selectedPet[i] = Slot(slotsBack, i, new Vector2((i - 1) * 300f, 0));

        sp.totalBonus = HudStyle.Label(HudStyle.Rect("TotalBonus", panel.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 250), new Vector2(800, 90)), "", 60f, HudStyle.Coin, TextAnchor.MiddleCenter, 3f);
        var best = HudStyle.Rect("EquipBest", panel.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(460, 140));
        HudStyle.Image(best, HudStyle.Rounded, HudStyle.Good, true);
        HudStyle.Label(HudStyle.Fill("Label", best.transform, 10f), "装备最好", 64f, Color.white, TextAnchor.MiddleCenter, 3f);
        best.gameObject.AddComponent<Button>().onClick.AddListener(sp.EquipBest);
        return root;
    }

    /// <summary>
    /// The position is the button's centre, measured from the middle of the panel's top edge, so y
    /// is negative. The button is returned so that SelectPets can hold on to it.
    /// </summary>
    private static Button PageButton(RectTransform panel, string name, string label, Vector2 pos, Action click)
    {
        var rt = HudStyle.Rect(name, panel.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), pos, new Vector2(140, 120));
        var img = HudStyle.Image(rt, HudStyle.Rounded, new Color(0.45f, 0.55f, 0.9f), true);
        HudStyle.Label(HudStyle.Fill("Label", rt.transform), label, 72f, Color.white, TextAnchor.MiddleCenter, 3f);
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        b.onClick.AddListener(click);
        return b;
    }

    /// <summary>A grid cell: portrait over a name-and-boost bar on a rarity-coloured card.</summary>
    private static SelectPetInfo Item(Transform? parent)
    {
        // Anchor and pivot are the parent's top left corner with no offset, so cells pile up there
        // until they are given positions.
        var rt = HudStyle.Rect("SelectPetInfo", parent!, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, ItemSize);
        var info = rt.gameObject.AddComponent<SelectPetInfo>();
        Card(info, rt, ItemSize);
        return info;
    }

    /// <summary>
    /// Builds one equip slot: an empty look, the pet content and a lock layer over the same
    /// rectangle. The slot component keeps a reference to each layer, so they can be switched
    /// separately.
    /// </summary>
    private static SelectedPetInfo Slot(RectTransform parent, int index, Vector2 pos)
    {
        var rt = HudStyle.Rect("Slot" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), parent.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), pos, SlotSize);
        var slot = rt.gameObject.AddComponent<SelectedPetInfo>();
        var empty = HudStyle.Fill("BackgroundEmpty", rt.transform, 14f);
        HudStyle.Image(empty, HudStyle.Rounded, new Color(1f, 1f, 1f, 0.35f));
        var content = HudStyle.Fill("Content", rt.transform);
        slot.content = content.gameObject;
        // Passing the content as holder puts portrait and bar inside it, while background, button
        // and finger stay on the slot itself; hiding the content therefore leaves the slot's
        // background and button in place.
        Card(slot, rt, SlotSize, content);
        // Card adds the background after the content, where it would be drawn over the pet. The
        // two calls must run in this order: the empty panel goes first, then the background goes
        // below it, giving background, empty panel, content, finger. The lock, added later, ends
        // on top.
        empty.transform.SetAsFirstSibling();
        slot.background!.transform.SetAsFirstSibling();
        slot.backgroundEmpty = empty.gameObject;
        var lockRt = HudStyle.Fill("Lock", rt.transform, 20f);
        HudStyle.Image(HudStyle.Rect("LockIcon", lockRt.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(110, 110)), Sprite.Named("lock"), Ink.WithAlpha(0.7f));
        slot.unlockPrice = HudStyle.Label(HudStyle.Rect("UnlockPrice", lockRt.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(240, 80)), "", 52f, HudStyle.Coin, TextAnchor.MiddleCenter, 3f);
        slot.lockImage = lockRt.gameObject;
        // Slots start unlocked in looks; the lock and its price stay hidden until this layer is
        // activated.
        lockRt.gameObject.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Fills the fields that grid cells and slots have in common. Portrait and bar go into the
    /// holder, or straight onto the card when none is given; the other parts go onto the card.
    /// </summary>
    private static void Card(SelectPetInfo info, RectTransform rt, Vector2 size, RectTransform? holder = null)
    {
        var back = HudStyle.Image(HudStyle.Fill("Background", rt.transform, 8f), HudStyle.Rounded, info.emptyColor, true);
        info.background = back;
        var inner = holder ?? rt;
        // The portrait area ends 96 units above the card's bottom and the bar reaches up to 110,
        // so they overlap by 14 at any card size. The bar is added later and covers the overlap.
        var model = HudStyle.Rect("ModelContainer", inner.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(size.X - 90, size.Y - 110));
        info.modelContainer = model.transform;
        var bar = HudStyle.Rect("Bar", inner.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(size.X - 30, 96));
        info.bar = HudStyle.Image(bar, HudStyle.Rounded, new Color(0.22f, 0.2f, 0.34f, 0.8f));
        info.infoContainer = bar.transform;
        info.petName = HudStyle.Label(HudStyle.Rect("Name", bar.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -2), new Vector2(size.X - 40, 50)), "", 40f, Color.white, TextAnchor.MiddleCenter, 2f);
        info.boost = HudStyle.Label(HudStyle.Rect("Boost", bar.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 2), new Vector2(size.X - 40, 46)), "", 36f, HudStyle.Coin, TextAnchor.MiddleCenter, 2f);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        button.onClick.AddListener(info.Select);
        info.button = button;
        var finger = HudStyle.Rect("PointerFinger", rt.transform, new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-30, 40), new Vector2(70, 70));
        HudStyle.Image(finger, HudStyle.Circle, Color.white.WithAlpha(0.85f));
        info.pointerFinger = finger.gameObject.AddComponent<PointerFinger>();
        // Hidden from the start; the component stays reachable through pointerFinger.
        finger.gameObject.SetActive(false);
    }

    /// <summary>The first opening's tutorial: a speech bubble beside the window for 3.2 s.</summary>
    private static GameObject Onboarding(Transform? parent, SelectPetsVariable shared)
    {
        // Above the window, clear of the banner strip at the very top (the position is in screen pixels).
        var root = HudStyle.Rect("SelectPetsOnboarding", parent!, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(800, 200));
        var o = root.gameObject.AddComponent<SelectPetsOnboarding>();
        o.window = root;
        // The same variable the window holds, so the popup and the window read and write one
        // state.
        o.selectPets = shared;
        var bubble = HudStyle.Rect("Bubble", root.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(800, 200));
        HudStyle.Image(bubble, HudStyle.Rounded, new Color(1f, 0.99f, 0.95f, 0.97f));
        var speech = HudStyle.Label(HudStyle.Fill("Speech", bubble.transform, 20f), "", 64f, Ink);
        var sb = root.gameObject.AddComponent<SpeechBubble>();
        sb.bubble = bubble.transform;
        sb.speech = speech;
        sb.speechTime = 3f;
        o.speechBubble = sb;
        return root.gameObject;
    }

    /// <summary>
    /// The dark mask that leads the player to the pet button after the first egg: it covers the
    /// screen but a round hole (the HUD points it at the button), closing in from a wide circle.
    /// </summary>
    public static Template PetFocus() => new("PetFocus", parent =>
    {
        var rt = HudStyle.Fill("PetFocus", parent!);
        var focus = rt.gameObject.AddComponent<UIFocus>();
        focus.color = new Color(0.02f, 0.03f, 0.08f, 0.62f);
        // The mask takes raycasts, so taps on the dark area do not reach the screen below.
        focus.raycastTarget = true;
        // 32 vertices put a corner every 11.25 degrees; at radius 700 a straight side strays about
        // 3.4 units from a true circle, at 100 about half a unit.
        focus.circleVertices = 32;
        // Just round the button: the settings button above stays under the mask.
        focus.radius = 100f;
        focus.bigRadius = 700f;
        focus.animate = true;
        return rt.gameObject;
    });
}
