namespace Delve.Game.Content;

/// <summary>The frame every shop's world-space window shares: a scaled canvas under the shop and its full-size panel.</summary>
internal static class VendorWindowFrame
{
    /// <summary>Builds the canvas <paramref name="name"/> under <paramref name="at"/> and returns its root; the vendor gets the canvas and the panel.</summary>
    public static GameObject Build(VendorWindow vendor, string name, Transform at, float metresPerUnit, Vector2 size)
    {
        var go = new GameObject(name) { layer = MainUI.layerUI };
        go.transform.SetParent(at, false);
        go.transform.localScale = new Vector3(metresPerUnit, metresPerUnit, metresPerUnit);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = size;
        vendor.canvas = canvas;
        vendor.window = HudStyle.Fill("Window", go.transform);
        return go;
    }
}
