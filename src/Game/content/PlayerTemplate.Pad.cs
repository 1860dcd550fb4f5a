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

        var (padRect, padImage) = Disc("Pad", surface.transform, PadSize, 0.32f);
        var (stickRect, stickImage) = Disc("Stick", padRect.transform, StickSize, 0.85f);

        pad.joystick = padRect;
        pad.stick = stickRect;
        pad.iPad = padImage;
        pad.iStick = stickImage;
        pad.obj = surface;
        pad.pad = padRect.gameObject;
        padRect.gameObject.SetActive(false);
        return pad;
    }

    /// <summary>A centred white disc of <paramref name="size"/> pixels that lets touches through.</summary>
    private static (RectTransform rect, Image image) Disc(string name, Transform parent, float size, float alpha)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        rect.sizeDelta = new Vector2(size, size);
        var image = go.AddComponent<Image>();
        image.sprite = Sprite.Named("circle");
        image.color = new Color(1f, 1f, 1f, alpha);
        image.raycastTarget = false;
        return (rect, image);
    }
}
