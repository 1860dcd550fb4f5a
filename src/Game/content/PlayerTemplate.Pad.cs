namespace Delve.Game.Content;

public static partial class PlayerTemplate
{
    /// <summary>Pad and stick diameters in design pixels (1080 × 2400), scaled by the designer scale at start.</summary>
    public const float PadSize = 340f, StickSize = 150f;

    /// <summary>
    /// The touch pad on its own screen-space canvas beneath the display: a transparent full-screen
    /// surface that takes every press nothing else took, a translucent pad ring and its stick.
    /// </summary>
    private static PlayerInputPad BuildPad(Transform? parent)
    {
        var canvasGo = new GameObject("InputCanvas");
        canvasGo.transform.SetParent(parent, false);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = -10;

        var surface = new GameObject("PlayerInputPad");
        surface.transform.SetParent(canvasGo.transform, false);
        var surfaceRect = surface.AddComponent<RectTransform>();
        surfaceRect.anchorMin = Vector2.Zero;
        surfaceRect.anchorMax = Vector2.One;
        surfaceRect.sizeDelta = Vector2.Zero;
        var surfaceImage = surface.AddComponent<Image>();
        surfaceImage.color = new Color(0, 0, 0, 0);
        surfaceImage.raycastTarget = true;
        var pad = surface.AddComponent<PlayerInputPad>();

        var padGo = new GameObject("Pad");
        padGo.transform.SetParent(surface.transform, false);
        var padRect = padGo.AddComponent<RectTransform>();
        padRect.anchorMin = padRect.anchorMax = new Vector2(0.5f, 0.5f);
        padRect.sizeDelta = new Vector2(PadSize, PadSize);
        var padImage = padGo.AddComponent<Image>();
        padImage.sprite = Sprite.Named("circle");
        padImage.color = new Color(1f, 1f, 1f, 0.32f);
        padImage.raycastTarget = false;

        var stickGo = new GameObject("Stick");
        stickGo.transform.SetParent(padGo.transform, false);
        var stickRect = stickGo.AddComponent<RectTransform>();
        stickRect.anchorMin = stickRect.anchorMax = new Vector2(0.5f, 0.5f);
        stickRect.sizeDelta = new Vector2(StickSize, StickSize);
        var stickImage = stickGo.AddComponent<Image>();
        stickImage.sprite = Sprite.Named("circle");
        stickImage.color = new Color(1f, 1f, 1f, 0.85f);
        stickImage.raycastTarget = false;

        pad.joystick = padRect;
        pad.stick = stickRect;
        pad.iPad = padImage;
        pad.iStick = stickImage;
        pad.obj = surface;
        pad.pad = padGo;
        padGo.SetActive(false);
        return pad;
    }
}
