namespace Delve.Game.Content;

/// <summary>
/// The pet shop's world-space window. The shop page: the egg turning on its stand, the six pets it
/// can hatch in two rows with their boosts, and the gem buy button (with the video offer beside it
/// once adverts exist). The result page: the hatched pet on a panel in its rarity's colour, its
/// name, rarity and boost, buy-again and done. The 3D models stand a little in front of the panel.
/// </summary>
/// <remarks>Canvas units: the panel is <see cref="Width"/> × <see cref="Height"/>, <see cref="MetresPerUnit"/> metres each; y up.</remarks>
public static class PetShopWindowTemplate
{
    public const float Width = 800f, Height = 1000f, MetresPerUnit = 0.0055f;
    /// <summary>Height of the board at the bottom of the panel, canvas units.</summary>
    public const float BoardHeight = 600f;
    /// <summary>How far in front of the panel the models stand, canvas units (the turned canvas has the camera on its −Z side).</summary>
    public const float ModelDepth = -90f;
    public static readonly Color Ink = new(0.18f, 0.2f, 0.3f, 1f);
    public static readonly Color Cell = new(0.95f, 0.92f, 1f, 1f);
    public static readonly Color GemButton = new(0.2f, 0.7f, 0.95f), GemButtonDark = new(0.12f, 0.48f, 0.75f);

    public static void Build(VendorWindowPets vendor, Transform at)
    {
        var go = VendorWindowFrame.Build(vendor, "PetWindow", at, MetresPerUnit, new Vector2(Width, Height));
        var panel = vendor.window!;
        // The board takes the lower part; above it the panel is open, so the egg and the hatched pet
        // (models in the world, which the window's pictures would cover) show through.
        var board = HudStyle.Rect("Board", panel.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(Width, BoardHeight));
        HudStyle.RoundedPanel(board.transform, new Color(1f, 1f, 1f, 0.99f), 10f);

        BuildShopPage(vendor, panel, board);
        BuildResultPage(vendor, panel, board);

        var back = HudStyle.Fill("HatchBackdrop", board.transform, 14f);
        HudStyle.Image(back, HudStyle.Rounded, new Color(0.16f, 0.12f, 0.26f, 0.92f));
        vendor.backBackground = back.gameObject;
        back.gameObject.SetActive(false);
        vendor.eggContainerHatching = ModelSpot("HatchingSpot", panel, new Vector2(0, 130), 2.2f);
        vendor.petContainer = ModelSpot("PetSpot", panel, new Vector2(0, 130), 2.6f);
        var fx = StallTemplate.Part("EggEffect", vendor.eggContainerHatching, new Vector3(0, 0.1f, 0)).gameObject.AddComponent<ParticleSystem>();
        fx.startColor = new Color(1f, 0.92f, 0.55f);
        fx.startLifetime = 0.6f;
        fx.startSpeed = 1.8f;
        fx.startSize = 0.05f;
        fx.burstCount = 24;
        fx.gravityModifier = 0.6f;
        fx.coneAngle = 80f;
        fx.shape = ParticleSystem.Shape.Sphere;
        fx.duration = 0.3f;
        vendor.eggEffect = fx;

        var close = HudStyle.Rect("CloseButton", board.transform, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-20, -20), new Vector2(120, 120));
        HudStyle.Image(close, HudStyle.Circle, HudStyle.Full, true);
        HudStyle.Label(HudStyle.Fill("X", close.transform, 10f), "×", 80f, Color.white, TextAnchor.MiddleCenter, 4f);
        close.gameObject.AddComponent<Button>().onClick.AddListener(vendor.Close);
        vendor.closeButton = close.gameObject;
        go.SetActive(false);
    }

    private static void BuildShopPage(VendorWindowPets vendor, RectTransform panel, RectTransform board)
    {
        var page = HudStyle.Fill("ShopPage", panel.transform);
        vendor.mainWindow = page.gameObject;
        HudStyle.Label(HudStyle.Rect("Title", page.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(560, 100)), "宠物商店", 76f, Color.white, TextAnchor.MiddleCenter, 5f);
        vendor.eggContainerMain = ModelSpot("EggStand", page, new Vector2(0, 130), 1.9f);

        vendor.petInfo = new ShopPetInfo[VendorWindowPets.maxPetsPerTile];
        for (int i = 0; i < vendor.petInfo.Length; i++)
        {
            float x = (i % 3 - 1) * 245f, y = i < 3 ? -30f : -230f;
            vendor.petInfo[i] = PetCell(page, i, new Vector2(x, y));
        }

        var buy = HudStyle.Rect("BuyEgg", page.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(320, 130));
        vendor.buyTrans = buy;
        vendor.eggButton = EggButton(buy, vendor.Buy);
        var finger = HudStyle.Rect("PointerFinger", buy.transform, new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-30, -50), new Vector2(80, 80));
        HudStyle.Image(finger, HudStyle.Circle, Color.white.WithAlpha(0.85f));
        vendor.pointerFinger = finger.gameObject.AddComponent<PointerFinger>();
        finger.gameObject.SetActive(false);

        vendor.videoReward = VideoEgg(page, new Vector2(-280, 30));
        vendor.videoRewardButton = vendor.videoReward.gameObject;
    }

    /// <summary>The free egg for a video: green with the video icon, greyed with its loading cover while no advert is ready.</summary>
    private static VideoRewardButton VideoEgg(RectTransform page, Vector2 pos)
    {
        var video = HudStyle.Rect("VideoEgg", page.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), pos, new Vector2(170, 130));
        var back = HudStyle.Image(video, HudStyle.Rounded, HudStyle.Good, true);
        HudStyle.Image(HudStyle.Fill("Video", video.transform, 30f), Sprite.Named("video"), Color.white).preserveAspect = true;
        var loading = HudStyle.Fill("Loading", video.transform);
        HudStyle.Image(loading, HudStyle.Rounded, new Color(0.45f, 0.47f, 0.52f, 0.9f));
        loading.gameObject.SetActive(false);
        var button = video.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        var reward = video.gameObject.AddComponent<VideoRewardButton>();
        reward.button = button;
        reward.loading = loading.gameObject;
        reward.pulseRoot = video.transform;
        reward.rvLocation = "freeEgg";
        reward.Listen();
        return reward;
    }

    private static ShopPetInfo PetCell(RectTransform page, int index, Vector2 pos)
    {
        var cell = HudStyle.Rect("Pet" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), page.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), pos, new Vector2(225, 185));
        HudStyle.Image(cell, HudStyle.Rounded, Cell);
        var info = cell.gameObject.AddComponent<ShopPetInfo>();
        // The pictures of the window cover world models, so the previews are the pets' portraits.
        info.model = HudStyle.Rect("Model", cell.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(140, 130)).transform;
        var tag = HudStyle.Rect("BoostTag", cell.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(170, 52));
        HudStyle.Image(tag, HudStyle.Rounded, new Color(0.3f, 0.24f, 0.42f, 0.85f));
        info.boost = HudStyle.Label(HudStyle.Fill("Boost", tag.transform, 4f), "", 38f, Color.white, TextAnchor.MiddleCenter, 2f);
        return info;
    }

    private static void BuildResultPage(VendorWindowPets vendor, RectTransform panel, RectTransform board)
    {
        var page = HudStyle.Fill("ResultPage", panel.transform);
        var wnd = page.gameObject.AddComponent<ShopEggWindow>();
        vendor.eggWindow = page.gameObject;
        vendor.eggWnd = wnd;
        wnd.petWindow = vendor;
        // A band in the rarity's colour across the top of the board, the rarity written on it.
        var band = HudStyle.Rect("RarityBand", page.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, BoardHeight - 70), new Vector2(Width - 60, 100));
        wnd.background = HudStyle.Image(band, HudStyle.Rounded, wnd.commonColor);
        wnd.rarity = HudStyle.Label(HudStyle.Fill("Rarity", band.transform, 6f), "", 64f, Color.white, TextAnchor.MiddleCenter, 4f);
        wnd.petName = HudStyle.Label(HudStyle.Rect("Name", page.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, BoardHeight - 210), new Vector2(600, 100)), "", 76f, Ink);
        wnd.boost = HudStyle.Label(HudStyle.Rect("Boost", page.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, BoardHeight - 320), new Vector2(400, 80)), "", 60f, HudStyle.Coin, TextAnchor.MiddleCenter, 3f);

        var again = HudStyle.Rect("BuyAgain", page.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-120, 30), new Vector2(300, 130));
        wnd.videoReward = VideoEgg(page, new Vector2(-375, 30)).gameObject;
        wnd.eggButton = EggButton(again, vendor.Buy);
        var done = HudStyle.Rect("Done", page.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(215, 30), new Vector2(240, 130));
        HudStyle.Image(done, HudStyle.Rounded, HudStyle.Good, true);
        HudStyle.Label(HudStyle.Fill("Label", done.transform, 8f), "好", 64f, Color.white, TextAnchor.MiddleCenter, 3f);
        done.gameObject.AddComponent<Button>().onClick.AddListener(vendor.Close);
        wnd.doneButon = done;
        page.gameObject.SetActive(false);
    }

    /// <summary>The gem price button: a cyan body with the gem icon and the price, greyed by a cover while unaffordable.</summary>
    private static ShopEggButton EggButton(RectTransform rt, Action buy)
    {
        var b = rt.gameObject.AddComponent<ShopEggButton>();
        var back = HudStyle.Image(rt, HudStyle.Rounded, GemButtonDark, true);
        var face = HudStyle.Rect("Face", rt.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(rt.sizeDelta.X, rt.sizeDelta.Y - 12));
        HudStyle.Image(face, HudStyle.Rounded, GemButton);
        HudStyle.Image(HudStyle.Rect("Gem", face.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(70, 70)), Sprite.Named("gem"), Color.white);
        b.price = HudStyle.Label(HudStyle.Rect("Price", face.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(rt.sizeDelta.X - 130, 90)), "", 60f, Color.white, TextAnchor.MiddleLeft, 3f);
        var cover = HudStyle.Fill("Disabled", rt.transform);
        HudStyle.Image(cover, HudStyle.Rounded, new Color(0.55f, 0.57f, 0.62f, 0.75f));
        b.disableState = cover.gameObject;
        cover.gameObject.SetActive(false);
        b.button = rt.gameObject.AddComponent<Button>();
        b.button.targetGraphic = back;
        b.button.onClick.AddListener(buy);
        return b;
    }

    /// <summary>An empty 3D spot in front of the panel at <paramref name="pos"/>, metres scaled by <paramref name="scale"/>, models facing the camera.</summary>
    private static Transform ModelSpot(string name, RectTransform parent, Vector2 pos, float scale)
    {
        var t = StallTemplate.Part(name, parent.transform, new Vector3(pos.X, pos.Y, ModelDepth));
        float k = scale / MetresPerUnit;
        t.localScale = new Vector3(k, k, k);
        t.localEulerAngles = new Vector3(0, 180, 0);
        return t;
    }
}
