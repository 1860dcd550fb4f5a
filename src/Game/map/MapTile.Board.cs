namespace Delve.Game.Map;

// The unlock board beside the pit: one row per milestone with its icon, its depth and, once
// reached, its name; and the gem mine that appears at the pit when gems are reached.
public partial class MapTile
{
    /// <summary>Icons of the three milestones: dim until reached, then in full colour.</summary>
    public Image? gemImage, elevatorImage, portalImage;
    /// <summary>Names shown once reached.</summary>
    public Text? gemUnlockTxt, elevatorUnlockTxt, portalUnlockTxt;
    /// <summary>The depths of the three milestones.</summary>
    public Text? gemUnlockValue, elevatorUnlockValue, portalUnlockValue;
    /// <summary>Crystals and a sign at the pit, shown once the gem mine is open.</summary>
    public GameObject? gemMine;
    /// <summary>The gem mine's crystals, tinted with the palette's gem colour.</summary>
    public MeshRenderer[] gemCrystals = Array.Empty<MeshRenderer>();

    /// <summary>Colour of an icon whose milestone is still ahead.</summary>
    public static readonly Color LockedIcon = new(0.35f, 0.35f, 0.4f, 0.55f);

    /// <summary>Writes the depths and dims every icon; called once the tile is set up.</summary>
    public void InitializeBoard()
    {
        SetText(gemUnlockValue, gemUnlockValueText);
        SetText(elevatorUnlockValue, elevatorUnlockValueText);
        SetText(portalUnlockValue, portalUnlockValueText);
        Dim(gemImage, gemUnlockTxt);
        Dim(elevatorImage, elevatorUnlockTxt);
        Dim(portalImage, portalUnlockTxt);
        gemMine?.SetActive(false);
        var gem = mapData != null ? mapData.gemColor : Color.white;
        for (int i = 0; i < gemCrystals.Length; i++)
        {
            var m = gemCrystals[i].material;
            m.color = gem;
            m.EnableKeyword(Material.EmissionKeyword);
            m.SetColor(Material.EmissionColor, new Color(gem.r * 0.35f, gem.g * 0.35f, gem.b * 0.35f, 1f));
        }
    }

    /// <summary>The row of <paramref name="kind"/> shows its icon in full colour and its name.</summary>
    public void ShowOnBoard(UnlockKind kind)
    {
        var (image, caption) = kind switch
        {
            UnlockKind.Gems => (gemImage, gemUnlockTxt),
            UnlockKind.Elevator => (elevatorImage, elevatorUnlockTxt),
            _ => (portalImage, portalUnlockTxt),
        };
        if (image != null)
        {
            image.sprite = Sprite.Named(PopupTemplates.Icon(kind));
            image.color = Color.white;
        }
        SetText(caption, PopupTemplates.Caption(kind));
    }

    /// <summary>The gem mine shows at the pit; its gems come with the layers dug from now on.</summary>
    public void OpenGemMine() => gemMine?.SetActive(true);

    private static void Dim(Image? image, Text? caption)
    {
        if (image != null) image.color = LockedIcon;
        SetText(caption, "");
    }

    private static void SetText(Text? t, string s)
    {
        if (t != null) t.text = s;
    }
}
