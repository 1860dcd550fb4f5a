/*
 * Assembles the hiring window as a tree of UI objects and hands references to the movable or
 * changeable parts to the vendor and to the row buttons, which drive them afterwards. Build needs
 * vendor.units filled in first, as WorkerShopTemplate.Dress does; it gets the canvas and panel
 * from VendorWindowFrame and then calls Row once per worker. Row calls MonumentSwitch and
 * PriceButton for its two controls and connects the price click to its own Buy. Texts are left
 * empty here, and the finished window starts switched off.
 */
namespace Delve.Game.Content;

/// <summary>
/// The worker shop's world-space window: a light rounded panel with a close button and one row per
/// worker — a round badge in the worker's colours, its name and description while it can be hired,
/// then its level, load and speed bonus and the monument switch — with the price button on the right.
/// </summary>
/// <remarks>Canvas units: the panel is <see cref="Width"/> × <see cref="Height"/>, <see cref="MetresPerUnit"/> metres each.</remarks>
public static class WorkerWindowTemplate
{
    /// <summary>
    /// At this scale the panel measures 800 × 0.0055 = 4.4 by 1000 × 0.0055 = 5.5 world units, so
    /// changing one of the three values resizes the window in the scene.
    /// </summary>
    public const float Width = 800f, Height = 1000f, MetresPerUnit = 0.0055f;
    /// <summary>
    /// Four rows just fit: 120 units of header plus 4 × 205 plus 3 × 18 make 994 of the panel's
    /// 1000. A fifth worker, or taller rows, needs a higher panel.
    /// </summary>
    public const float RowHeight = 205f, RowGap = 18f;
    public static readonly Color RowColor = new(0.93f, 0.95f, 1f, 1f);
    public static readonly Color Ink = new(0.18f, 0.2f, 0.3f, 1f);

    /// <summary>Builds the window under <paramref name="at"/> for <paramref name="vendor"/>, one row per worker.</summary>
    public static void Build(VendorWindowUnits vendor, Transform at)
    {
        // Must come first, because this call is what sets vendor.window, read on the next line, as
        // well as vendor.canvas.
        var go = VendorWindowFrame.Build(vendor, "WorkerWindow", at, MetresPerUnit, new Vector2(Width, Height));
        var panel = vendor.window!;
        HudStyle.RoundedPanel(panel.transform, HudStyle.PanelLight, 10f);

        // Centred 20 units in from the panel's top right corner, so the 120-unit circle sticks out
        // 40 units past both edges.
        var close = HudStyle.Rect("CloseButton", panel.transform, new Vector2(1, 1), new Vector2(0.5f, 0.5f), new Vector2(-20, -20), new Vector2(120, 120));
        HudStyle.Image(close, HudStyle.Circle, HudStyle.Full, true);
        HudStyle.Label(HudStyle.Fill("X", close.transform, 10f), "×", 80f, Color.white, TextAnchor.MiddleCenter, 4f);
        ButtonCore.AddTo(close.gameObject, "workerShopClose");
        close.gameObject.AddComponent<Button>().onClick.AddListener(vendor.Close);
        vendor.closeButton = close.gameObject;

        // The units array must already be set; a null one throws here, while an empty one gives a
        // window without rows.
        int n = vendor.units.Length;
        vendor.buttons = new BuyUnlockableButton[n];
        float top = Height * 0.5f - 120f;
        for (int i = 0; i < n; i++)
        {
            // Y counts from the panel's centre and marks the row's middle. With top = 500 - 120 =
            // 380, row 0 sits at 380 - 102.5 = 277.5 and each further row 223 lower, so row 3 is
            // at -391.5 and ends at -494, just above the panel's edge at -500.
            float y = top - RowHeight * 0.5f - i * (RowHeight + RowGap);
            // Button i belongs to worker i, so both arrays keep the same order and length.
            vendor.buttons[i] = Row(vendor, vendor.units[i], panel, y, i);
        }
        // Switching off the canvas root hides the panel and all rows together; opening the window
        // means activating this object again.
        go.SetActive(false);
    }

    private static BuyUnitButton Row(VendorWindowUnits vendor, AIUnit unit, RectTransform panel, float y, int index)
    {
        var row = HudStyle.Rect("Row" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, y), new Vector2(Width - 60f, RowHeight));
        HudStyle.Image(row, HudStyle.Rounded, RowColor);
        var button = row.gameObject.AddComponent<BuyUnitButton>();
        button.unit = unit;
        button.vendorWindow = vendor;
        var effect = row.gameObject.AddComponent<EffectUIElement>();
        // The pulse acts on the whole row, so badge, texts and price button move as one.
        effect.pulseRoot = row.transform;
        button.effectElement = effect;

        var badge = HudStyle.Rect("Badge", row.transform, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(90, 0), new Vector2(130, 130));
        HudStyle.Image(badge, HudStyle.Circle, WorkerTemplate.Overalls);
        HudStyle.Image(HudStyle.Rect("Hat", badge.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 22), new Vector2(96, 64)), HudStyle.Circle, WorkerTemplate.Hat);
        HudStyle.Image(HudStyle.Rect("Face", badge.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -16), new Vector2(70, 60)), HudStyle.Circle, new Color(1f, 0.8f, 0.62f));
        // The level hangs on the badge, outside the name and stats containers, so it stays
        // independent of which of those two is shown.
        var lvBack = HudStyle.Rect("LevelBadge", badge.transform, new Vector2(1, 0), new Vector2(0.5f, 0.5f), new Vector2(-10, 14), new Vector2(56, 56));
        HudStyle.Image(lvBack, HudStyle.Circle, HudStyle.Coin);
        button.level = HudStyle.Label(HudStyle.Fill("Level", lvBack.transform, 4f), "", 34f, Color.white, TextAnchor.MiddleCenter, 3f);

        // While hiring: who the worker is.
        var names = HudStyle.Rect("NameContainer", row.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(330, RowHeight - 30f));
        button.nameContainer = names.gameObject;
        button.nameField = HudStyle.Label(HudStyle.Rect("Name", names.transform, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(330, 70)), "", 52f, Ink, TextAnchor.MiddleLeft);
        button.descField = HudStyle.Label(HudStyle.Rect("Description", names.transform, new Vector2(0, 0), new Vector2(0, 0), Vector2.Zero, new Vector2(330, 90)), "", 34f, Ink.WithAlpha(0.75f), TextAnchor.MiddleLeft);
        button.descField.bold = false;

        // Once hired: load, speed bonus and the monument switch.
        var stats = HudStyle.Rect("StatsContainer", row.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(330, RowHeight - 30f));
        button.statsContainer = stats.gameObject;
        var loadIcon = HudStyle.Rect("LoadIcon", stats.transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, -6), new Vector2(56, 56));
        HudStyle.Image(loadIcon, HudStyle.Circle, new Color(1f, 0.82f, 0.25f));
        button.load = HudStyle.Label(HudStyle.Rect("Load", stats.transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(64, 0), new Vector2(110, 70)), "", 44f, Ink, TextAnchor.MiddleLeft);
        button.speed = HudStyle.Label(HudStyle.Rect("Speed", stats.transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(180, 0), new Vector2(150, 70)), "", 44f, HudStyle.Good, TextAnchor.MiddleLeft, 2f);
        button.monument = MonumentSwitch(stats, button);

        button.buyButton = PriceButton(row);
        // PriceButton creates the click target but attaches no action, so the caller has to add
        // one; without this line a press would buy nothing.
        button.buyButton.button!.onClick.AddListener(button.Buy);

        // Added after the price button so that it draws over that button's lower right corner. It
        // stays off until something activates it.
        var finger = HudStyle.Rect("PointerFinger", row.transform, new Vector2(1, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-40, -60), new Vector2(80, 80));
        HudStyle.Image(finger, HudStyle.Circle, Color.white.WithAlpha(0.85f));
        button.pointerFinger = finger.gameObject.AddComponent<PointerFinger>();
        finger.gameObject.SetActive(false);
        return button;
    }

    private static ToggleSlider MonumentSwitch(RectTransform stats, BuyUnitButton button)
    {
        // Lies under the stats container and therefore disappears with it. Besides returning the
        // slider, this method also fills in button.toggleBack and button.lockImg.
        var holder = HudStyle.Rect("Monument", stats.transform, new Vector2(0, 0), new Vector2(0, 0), new Vector2(0, 6), new Vector2(300, 80));
        var back = HudStyle.Rect("ToggleBack", holder.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(130, 64));
        var backImg = HudStyle.Image(back, HudStyle.Rounded, new Color(0.55f, 0.55f, 0.6f), true);
        button.toggleBack = back.gameObject;
        // Starts 32 units left of the centre, which leaves 5 units to the left end of the 130-unit
        // track; +32 would be the mirrored position.
        var handle = HudStyle.Rect("Handle", back.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-32, 0), new Vector2(56, 56));
        HudStyle.Image(handle, HudStyle.Circle, Color.white);
        var toggle = back.gameObject.AddComponent<Toggle>();
        var slider = holder.gameObject.AddComponent<ToggleSlider>();
        slider.toggle = toggle;
        slider.handle = handle;
        slider.background = backImg;
        // Centred on the track (35 + 30 = 65, half of 130) but a sibling of it, not a child, so
        // the track can be hidden while the lock remains visible.
        var lockRt = HudStyle.Rect("Lock", holder.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(35, 0), new Vector2(60, 60));
        HudStyle.Image(lockRt, Sprite.Named("lock"), Ink.WithAlpha(0.6f));
        button.lockImg = lockRt.gameObject;
        return slider;
    }

    /// <summary>The shared price button: two-tone rounded body, caption over the price with the coin icon, or the video look.</summary>
    public static BuyButton PriceButton(RectTransform row)
    {
        var rt = HudStyle.Rect("BuyButton", row.transform, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(240, 150));
        // The component is added before the images because its enabledColor and enabledColor2
        // supply their starting colours.
        var buy = rt.gameObject.AddComponent<BuyButton>();
        buy.buttonBackground2 = HudStyle.Image(rt, HudStyle.Rounded, buy.enabledColor2, true);
        // The face is 138 high and hangs from the top of the 150-high body, so a 12-unit strip of
        // the second colour shows below it as the button's lower edge.
        var face = HudStyle.Rect("Face", rt.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(240, 138));
        buy.buttonBackground = HudStyle.Image(face, HudStyle.Rounded, buy.enabledColor);
        ButtonCore.AddTo(rt.gameObject, "buy");
        buy.button = rt.gameObject.AddComponent<Button>();
        buy.button.targetGraphic = buy.buttonBackground2;
        buy.caption = HudStyle.Label(HudStyle.Rect("Caption", face.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(220, 56)), "", 42f, Color.white, TextAnchor.MiddleCenter, 3f);

        // Reaches from 8 to 74 units above the face's bottom, just clear of the caption, which
        // ends at 138 - 6 - 56 = 76.
        var prices = HudStyle.Rect("PriceContainer", face.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(220, 66));
        buy.priceContainer = prices.gameObject;
        HudStyle.Image(HudStyle.Rect("Coin", prices.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(52, 52)), Sprite.Named("coin"), Color.white);
        buy.price = HudStyle.Label(HudStyle.Rect("Price", prices.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(64, 0), new Vector2(150, 62)), "", 46f, Color.white, TextAnchor.MiddleLeft, 3f);

        // Overlaps the middle of the price container, so the video look needs that container
        // hidden while this icon is on.
        var video = HudStyle.Rect("VideoIcon", face.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(70, 62));
        HudStyle.Image(video, Sprite.Named("video"), Color.white);
        buy.videoIcon = video.gameObject;
        var loading = HudStyle.Rect("Loading", face.transform, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-10, 10), new Vector2(50, 50));
        HudStyle.Image(loading, Sprite.Named("ring"), Color.white.WithAlpha(0.9f));
        loading.gameObject.AddComponent<Spinner>();
        buy.loading = loading.gameObject;
        var shine = HudStyle.Rect("Shine", face.transform, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -4), new Vector2(200, 20));
        HudStyle.Image(shine, HudStyle.Rounded, Color.white.WithAlpha(0.35f));
        buy.shine = shine.gameObject;
        // The button starts in its price look: caption and price container stay active, while the
        // video icon, the loading ring and the shine wait to be switched on through the references
        // kept above.
        video.gameObject.SetActive(false);
        loading.gameObject.SetActive(false);
        shine.gameObject.SetActive(false);
        return buy;
    }
}
