namespace Delve.Game.Content.Popups;

/// <summary>
/// The centre popups' looks: a light rounded panel with a coloured header carrying the title, a big
/// icon on a disc, one or two lines under it and one green button. Sizes are design pixels; the
/// popup scales the window by the designer scale when it opens.
/// </summary>
public static partial class PopupTemplates
{
    public const float WindowWidth = 700f, WindowHeight = 900f;
    private const float HeaderHeight = 150f, IconSize = 280f, ButtonWidth = 380f, ButtonHeight = 140f;

    /// <summary>Opaque, so nothing of the world shows through the words.</summary>
    public static readonly Color Paper = new(1f, 0.99f, 0.96f, 1f);
    public static readonly Color Ink = new(0.16f, 0.17f, 0.26f);
    public static readonly Color InkSoft = new(0.36f, 0.38f, 0.48f);
    public static readonly Color ElevatorAccent = new(1f, 0.6f, 0.22f);
    public static readonly Color PortalAccent = new(0.66f, 0.45f, 1f);

    private static readonly Template?[] unlocked = new Template?[3];
    private static Template? levelUp;

    /// <summary>The unlock popup of <paramref name="kind"/>, made once.</summary>
    public static Template UnlockedItem(UnlockKind kind) => unlocked[(int)kind] ?? MakeUnlocked(kind);

    // Apart from the look-up: a closure over a parameter is made on every entry to its method.
    private static Template MakeUnlocked(UnlockKind kind) =>
        unlocked[(int)kind] = new Template("UnlockedItemPopup" + kind, parent => BuildUnlocked(parent, kind));

    public static Template LevelUp() => levelUp ??= new Template("LevelUpPopup", BuildLevelUp);

    /// <summary>The board caption of what opened, as the tile's unlock board writes it.</summary>
    public static string Caption(UnlockKind kind) => kind switch
    {
        UnlockKind.Gems => "宝石矿 ",
        UnlockKind.Elevator => "电梯  ",
        _ => "PORTAL",
    };

    public static string Icon(UnlockKind kind) => kind switch
    {
        UnlockKind.Gems => "gem",
        UnlockKind.Elevator => "elevator",
        _ => "portal",
    };

    public static Color Accent(UnlockKind kind) => kind switch
    {
        UnlockKind.Gems => HudStyle.Gem,
        UnlockKind.Elevator => ElevatorAccent,
        _ => PortalAccent,
    };

    private static GameObject BuildUnlocked(Transform? parent, UnlockKind kind)
    {
        var root = Root("UnlockedItemPopup", parent);
        var popup = root.gameObject.AddComponent<UnlockedItemPopup>();
        popup.kind = kind;
        var window = Window(root.transform, Accent(kind), out popup.title);
        popup.window = window;
        IconDisc(window, Accent(kind), Sprite.Named(Icon(kind)));
        Line(window, "Caption", Caption(kind), -540f, 72f, Ink);
        popup.subtile = Line(window, "Subtitle", "深度0", -630f, 56f, InkSoft);
        popup.button = OneButton(window, "unlockedItemOk", popup.Close);
        return root.gameObject;
    }

    private static GameObject BuildLevelUp(Transform? parent)
    {
        var root = Root("LevelUpPopup", parent);
        var popup = root.gameObject.AddComponent<LevelUpPopup>();
        var window = Window(root.transform, HudStyle.Coin, out popup.levelNo);
        popup.window = window;
        var disc = IconDisc(window, HudStyle.Coin, null);
        HudStyle.Label(HudStyle.Fill("Star", disc, 40f), "★", 170f, Color.white, TextAnchor.MiddleCenter, 6f);
        Line(window, "Caption", "容量", -530f, 56f, InkSoft);
        var row = HudStyle.Rect("Capacity", window, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -620f), new Vector2(440, 96));
        popup.oldCapacity = HudStyle.Label(HudStyle.Rect("Old", row.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(160, 96)), "0", 76f, InkSoft);
        HudStyle.Label(HudStyle.Rect("Arrow", row.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 96)), "→", 76f, HudStyle.Good, TextAnchor.MiddleCenter, 3f);
        popup.newCapacity = HudStyle.Label(HudStyle.Rect("New", row.transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(160, 96)), "0", 84f, HudStyle.Good, TextAnchor.MiddleCenter, 4f);
        popup.button = OneButton(window, "levelUpOk", popup.Close);
        return root.gameObject;
    }

    /// <summary>A popup's (or the settings') root spans the canvas but draws and catches nothing, so the pad keeps every press outside the window.</summary>
    internal static RectTransform Root(string name, Transform? parent)
    {
        var go = new GameObject(name) { layer = MainUI.layerUI };
        if (parent != null) go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.sizeDelta = Vector2.Zero;
        return rt;
    }

    /// <summary>The panel with its header; the panel itself takes presses so none falls through to the pad.</summary>
    private static Transform Window(Transform root, Color accent, out Text title)
    {
        var w = HudStyle.Rect("Window", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(WindowWidth, WindowHeight));
        HudStyle.RoundedPanel(w.transform, Paper, 12f).raycastTarget = true;
        var header = HudStyle.Rect("Header", w.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(WindowWidth - 36, HeaderHeight));
        HudStyle.Image(header, HudStyle.Rounded, accent);
        title = HudStyle.Label(HudStyle.Fill("Title", header.transform, 12f), "洞 #1 ", 78f, Color.white, TextAnchor.MiddleCenter, 6f);
        return w.transform;
    }

    private static Transform IconDisc(Transform window, Color accent, Sprite? icon)
    {
        var disc = HudStyle.Rect("Icon", window, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, -330f), new Vector2(IconSize, IconSize));
        HudStyle.Image(disc, HudStyle.Circle, HudStyle.Shadow);
        HudStyle.Image(HudStyle.Fill("Disc", disc.transform, 10f), HudStyle.Circle, accent.WithAlpha(0.28f));
        if (icon != null) HudStyle.Image(HudStyle.Fill("Picture", disc.transform, 46f), icon, Color.white).preserveAspect = true;
        return disc.transform;
    }

    private static Text Line(Transform window, string name, string text, float y, float size, Color color)
    {
        var rt = HudStyle.Rect(name, window, new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(WindowWidth - 80, size * 1.3f));
        return HudStyle.Label(rt, text, size, color);
    }

    /// <summary>The green button at the foot of the window.</summary>
    private static Button OneButton(Transform window, string id, Action click)
    {
        var rt = HudStyle.Rect("Button", window, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 44f), new Vector2(ButtonWidth, ButtonHeight));
        var face = HudStyle.RoundedPanel(rt.transform, HudStyle.Good, 6f);
        face.raycastTarget = true;
        HudStyle.Label(HudStyle.Fill("Label", rt.transform, 10f), "好的", 66f, Color.white, TextAnchor.MiddleCenter, 5f);
        ButtonCore.AddTo(rt.gameObject, id);
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = face;
        b.onClick.AddListener(click);
        return b;
    }
}
