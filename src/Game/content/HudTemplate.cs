namespace Delve.Game.Content;

/// <summary>
/// The heads-up display, laid out for a 1080 × 2400 portrait screen and shrunk by the designer scale:
/// coin and gem counters top left, the pit's progress bar top centre, settings and pet buttons top
/// right, a column for the five boost icons under the counters, the pools of rising texts, and the
/// flight canvas in front of the world camera. The top 100 design pixels stay free for the banner.
/// </summary>
public static partial class HudTemplate
{
    /// <summary>Distance of the flight canvas in front of the camera, world units.</summary>
    public const float FlightCanvasDistance = 2f;
    /// <summary>Height of the counters, buttons and boost icons: a thumb's target, design pixels.</summary>
    public const float ButtonSize = 124f;

    public static Template Create(Camera? camera) => new("MainUI", parent => Build(parent, camera).gameObject);

    public static MainUI Build(Transform? parent, Camera? camera)
    {
        var root = new GameObject("MainUI") { layer = MainUI.layerUI };
        root.transform.SetParent(parent, false);

        var canvasGo = new GameObject("HudCanvas") { layer = MainUI.layerUI };
        canvasGo.transform.SetParent(root.transform, false);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;

        var ui = root.AddComponent<MainUI>();
        ui.hudCanvas = canvas;
        ui.worldCamera = camera;

        var essentials = HudStyle.Fill("Escentials", canvasGo.transform);
        ui.escentials = essentials.gameObject;
        var resizables = new List<RectTransform>();

        resizables.Add(Counter(ui, essentials.transform, "CoinCounter", new Vector2(28, -112), "coin", HudStyle.Coin, false));
        var gemCounter = Counter(ui, essentials.transform, "GemCounter", new Vector2(28, -112 - ButtonSize - 18), "gem", HudStyle.Gem, true);
        resizables.Add(gemCounter);
        ui.gemCounter = gemCounter.gameObject;
        resizables.Add(ProgressBar(ui, essentials.transform));
        resizables.Add(SettingsButton(ui, essentials.transform));
        resizables.Add(PetButton(ui, essentials.transform));
        resizables.Add(BoostColumn(ui, essentials.transform));
        resizables.Add(HudNoticeTemplate.Build(canvasGo.transform));
        ui.settingsPrefab = SettingsTemplate.Create();
        root.AddComponent<EscapeKey>();
        root.AddComponent<BackgroundController>();
        if (DebugButton.allowed) ui.debugButton = DebugPanelTemplate.Build(canvasGo.transform).gameObject;
        ui.resizables = resizables.ToArray();

        var messages = new GameObject("Messages") { layer = MainUI.layerUI };
        messages.transform.SetParent(root.transform, false);
        ui.messageRoot = messages.transform;
        ui.messagePrefab = HudMessages.Create("Message", 136f);
        ui.messageBallSoldPrefab = HudMessages.Create("BallSold", 200f);

        ui.canvasRt = FlightCanvas(root, camera);
        ui.selectPetsPrefab = SelectPetsTemplate.Create();
        ui.petFocus = SelectPetsTemplate.PetFocus();
        return ui;
    }

    /// <summary>The world-space canvas the collected coins and gems fly on; it rides with the camera.</summary>
    private static RectTransform FlightCanvas(GameObject root, Camera? camera)
    {
        var go = new GameObject("FlightCanvas") { layer = MainUI.layerUI };
        go.transform.SetParent(camera != null ? camera.transform : root.transform, false);
        go.transform.localPosition = new Vector3(0, 0, FlightCanvasDistance);
        var c = go.AddComponent<Canvas>();
        c.renderMode = RenderMode.WorldSpace;
        c.worldCamera = camera;
        return c.rectTransform;
    }
}
