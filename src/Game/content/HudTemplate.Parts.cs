namespace Delve.Game.Content;

public static partial class HudTemplate
{
    // The counters end at x 328 and the buttons start at x 932, so the bar block (centred 7 px left of
    // the middle) fits between them at 380 wide: the bar itself on the left, the goal icon at its end.
    private const float CounterWidth = 300f, BarBlockWidth = 380f, BarWidth = 290f, BarShift = 45f;
    // Room for each boost's caption under its circle.
    private const float BoostStep = ButtonSize + 28f;

    private static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), TopCentre = new(0.5f, 1);

    /// <summary>A pill with the currency's rim, its icon at the left end and the balance in bold.</summary>
    private static RectTransform Counter(MainUI ui, Transform parent, string name, Vector2 pos, string icon, Color accent, bool gem)
    {
        var rt = HudStyle.Rect(name, parent, TopLeft, TopLeft, pos, new Vector2(CounterWidth, ButtonSize));
        HudStyle.RoundedPanel(rt.transform, accent);
        HudStyle.Image(HudStyle.Fill("Inner", rt.transform, 6f), HudStyle.Rounded, HudStyle.Panel);
        var iconRt = HudStyle.Rect(icon == "coin" ? "CoinIcon" : "GemIcon", rt.transform, new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(54, 0), new Vector2(118, 118));
        HudStyle.Image(iconRt, Sprite.Named(icon), Color.white).preserveAspect = true;
        var textRt = HudStyle.Fill("Amount", rt.transform);
        textRt.offsetMin = new Vector2(108, 10);
        textRt.offsetMax = new Vector2(-12, -10);
        var text = HudStyle.Label(textRt, "0", 64f, Color.white, TextAnchor.MiddleCenter, 5f);
        if (gem)
        {
            ui.gems = text;
            ui.gemIcon = iconRt;
        }
        else
        {
            ui.coins = text;
            ui.coinIcon = iconRt;
        }
        return rt;
    }

    /// <summary>The pit's name over a rounded bar with its "lc/max" and the next unlock's icon at the end.</summary>
    private static RectTransform ProgressBar(MainUI ui, Transform parent)
    {
        var rt = HudStyle.Rect("ProgressBar", parent, TopCentre, new Vector2(0.5f, 0.5f), new Vector2(-7.19f, -170), new Vector2(BarBlockWidth, 150));
        var name = HudStyle.Rect("HoleName", rt.transform, TopCentre, TopCentre, new Vector2(-BarShift, 2), new Vector2(BarWidth, 62));
        ui.holeName = HudStyle.Label(name, "洞 #1 ", 54f, Color.white, TextAnchor.MiddleCenter, 5f);

        var bar = HudStyle.Rect("Bar", rt.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(-BarShift, 12), new Vector2(BarWidth, 70));
        ui.backBar = HudStyle.RoundedPanel(bar.transform, HudStyle.BarBack);
        var fill = HudStyle.Image(HudStyle.Fill("Fill", bar.transform, 8f), HudStyle.Rounded, HudStyle.Good);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        ui.fillBar = fill;
        var txt = HudStyle.Fill("FillText", bar.transform, 4f);
        ui.fillTxt = HudStyle.Label(txt, "0/10", 44f, Color.white, TextAnchor.MiddleCenter, 4f);

        var goal = HudStyle.Rect("Goal", rt.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(BarBlockWidth / 2 - 52, 47), new Vector2(104, 104));
        HudStyle.Image(goal, HudStyle.Circle, HudStyle.Shadow);
        HudStyle.Image(HudStyle.Fill("Disc", goal.transform, 6f), HudStyle.Circle, HudStyle.PanelLight);
        var icon = HudStyle.Image(HudStyle.Fill("GoalIcon", goal.transform, 16f), Sprite.Named("gem"), Color.white);
        icon.preserveAspect = true;
        ui.goalIcon = icon;
        ui.progressBar = rt.gameObject;
        // Hidden until the player's pit tells it what to show.
        rt.gameObject.SetActive(false);
        return rt;
    }

    private static RectTransform SettingsButton(MainUI ui, Transform parent)
    {
        // The hub opens the settings for this id; the button itself has nothing to do.
        var rt = RoundButton("SettingsContainer", parent, new Vector2(-28, -112), "cog", Core.settingsButton, null);
        ui.settingsContainer = rt.gameObject;
        return rt;
    }

    private static RectTransform PetButton(MainUI ui, Transform parent)
    {
        var rt = RoundButton("PetButton", parent, new Vector2(-28, -112 - ButtonSize - 18), "paw", "pets", ui.SelectPets);
        ui.petButton = rt.gameObject;
        // The glove points up and left: laid out below right of the middle, its fingertip taps the paw.
        var finger = HudStyle.Rect("PetFinger", rt.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(30, -34), new Vector2(80, 80));
        HudStyle.Image(finger, HudStyle.Circle, new Color(1f, 1f, 1f, 0.85f));
        ui.petBtnFinger = finger.gameObject.AddComponent<PointerFinger>();
        finger.gameObject.SetActive(false);
        // Shown once the player owns a pet.
        rt.gameObject.SetActive(false);
        return rt;
    }

    /// <summary>A light rounded button in the top-right column with a procedural icon.</summary>
    private static RectTransform RoundButton(string name, Transform parent, Vector2 pos, string icon, string id, Action? click)
    {
        var rt = HudStyle.Rect(name, parent, TopRight, TopRight, pos, new Vector2(ButtonSize, ButtonSize));
        var panel = HudStyle.RoundedPanel(rt.transform, HudStyle.PanelLight);
        panel.raycastTarget = true;
        var iconRt = HudStyle.Fill("Icon", rt.transform, 20f);
        HudStyle.Image(iconRt, Sprite.Named(icon), Color.white).preserveAspect = true;
        ButtonCore.AddTo(rt.gameObject, id);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = panel;
        if (click != null) button.onClick.AddListener(click);
        return rt;
    }

    /// <summary>Room for the five boost icons under the counters; each shows itself when its boost is offered.</summary>
    private static RectTransform BoostColumn(MainUI ui, Transform parent)
    {
        const float step = BoostStep;
        var rt = HudStyle.Rect("Boosts", parent, TopLeft, TopLeft, new Vector2(28, -112 - 2 * (ButtonSize + 18)), new Vector2(ButtonSize, 5 * step));
        ui.scooter = BoostIcon(rt.transform, "Scooter", 0, "RIDE");
        ui.magnet = BoostIcon(rt.transform, "Magnet", 1, "MAGNET");
        ui.doubleSpeed = BoostIcon(rt.transform, "DoubleSpeed", 2, "x2");
        ui.ballsIntoGems = BoostIcon(rt.transform, "BallsIntoGems", 3, "GEMS");
        ui.unlimited = BoostIcon(rt.transform, "Unlimited", 4, "MAX");
        return rt;
    }

    private static TimerIcon BoostIcon(Transform parent, string name, int slot, string caption)
    {
        var rt = HudStyle.Rect(name, parent, TopLeft, TopLeft, new Vector2(0, -slot * BoostStep), new Vector2(ButtonSize, ButtonSize));
        HudStyle.Image(rt, HudStyle.Circle, HudStyle.Shadow);
        var back = HudStyle.Image(HudStyle.Fill("Background", rt.transform, 5f), HudStyle.Circle, HudStyle.Good);
        back.raycastTarget = true;
        var timer = HudStyle.Image(HudStyle.Fill("Timer", rt.transform, 5f), HudStyle.Circle, new Color(1f, 1f, 1f, 0.35f));
        timer.type = Image.Type.Filled;
        timer.fillMethod = Image.FillMethod.Radial360;
        timer.fillAmount = 0f;
        var video = HudStyle.Image(HudStyle.Fill("Video", rt.transform, 30f), Sprite.Named("video"), Color.white);
        video.preserveAspect = true;
        var label = HudStyle.Rect("Caption", rt.transform, new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(ButtonSize + 30, 44));
        HudStyle.Label(label, caption, 32f, Color.white, TextAnchor.MiddleCenter, 3f);
        ButtonCore.AddTo(rt.gameObject, name);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = back;
        var icon = rt.gameObject.AddComponent<TimerIcon>();
        icon.button = button;
        icon.background = back;
        icon.timer = timer;
        icon.RVIcon = video.gameObject;
        TuneBoost(icon, name);
        rt.gameObject.SetActive(false);
        return icon;
    }
}
