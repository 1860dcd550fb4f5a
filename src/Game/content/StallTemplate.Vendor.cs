/*
 * Builds the vendor figure from scaled spheres and boxes, and the speech bubble that hangs over
 * it. BuildVendor returns the figure's root, and callers pass that root to BuildBubble, so the
 * bubble moves with the figure. Both the stall and the sneaky vendor use the pair, the latter
 * laying a coat, hat and shades over the same body. The sphere mesh and the Figure materials are
 * static and shared, so altering one at run time changes every vendor.
 */
namespace Delve.Game.Content;

// The vendor behind the counter: a round little figure in an apron and cap, facing the customer,
// with a speech bubble (a world-space label) over the head.
public static partial class StallTemplate
{
    /// <summary>Canvas units per metre of the bubble's label.</summary>
    public const float BubbleUnitsPerMetre = 100f;

    /// <summary>
    /// The figure stands at the anchor's origin and looks towards −Z, which is why the face, apron,
    /// cap peak and hands have negative Z. The body starts at 1.05 - 0.31 = 0.74, below the 0.9
    /// high counter top, and there are no legs.
    /// </summary>
    internal static Transform BuildVendor(Transform anchor)
    {
        var man = Part("VendorMan", anchor, Vector3.Zero);
        Round(man, "Body", new Vector3(0, 1.05f, 0), new Vector3(0.48f, 0.62f, 0.42f), Figure.shirt);
        // The apron's front reaches -0.12 - 0.11 = -0.23, just past the body's -0.21. Made
        // shallower, it would sink into the body.
        Round(man, "Apron", new Vector3(0, 1.0f, -0.12f), new Vector3(0.36f, 0.4f, 0.22f), Figure.apron);
        Round(man, "Head", new Vector3(0, 1.52f, 0), new Vector3(0.36f, 0.34f, 0.34f), Figure.skin);
        Round(man, "EyeL", new Vector3(-0.07f, 1.55f, -0.16f), new Vector3(0.045f, 0.06f, 0.03f), Figure.ink);
        Round(man, "EyeR", new Vector3(0.07f, 1.55f, -0.16f), new Vector3(0.045f, 0.06f, 0.03f), Figure.ink);
        Round(man, "Nose", new Vector3(0, 1.5f, -0.17f), new Vector3(0.06f, 0.05f, 0.05f), Figure.cheek);
        Block(man, "Cap", new Vector3(0, 1.71f, 0), new Vector3(0.34f, 0.1f, 0.34f), Figure.cap);
        Block(man, "Peak", new Vector3(0, 1.67f, -0.2f), new Vector3(0.3f, 0.03f, 0.14f), Figure.cap);
        Round(man, "HandL", new Vector3(-0.27f, 0.98f, -0.18f), new Vector3(0.1f, 0.1f, 0.1f), Figure.skin);
        Round(man, "HandR", new Vector3(0.27f, 0.98f, -0.18f), new Vector3(0.1f, 0.1f, 0.1f), Figure.skin);
        return man;
    }

    /// <summary>
    /// Call once per figure, since each call adds another SpeechBubble and canvas. The component
    /// goes on the figure, and the canvas is its child.
    /// </summary>
    internal static SpeechBubble BuildBubble(Transform man)
    {
        var speaker = man.gameObject.AddComponent<SpeechBubble>();
        var root = Part("SpeechCanvas", man, new Vector3(0, 2.85f, -0.35f));
        // Turns canvas units into metres: 320 × 130 units become 3.2 × 1.3 m. The scale stays on
        // this root, so the panel below can be scaled from 0 to 1 on its own.
        root.localScale = Vector3.One / BubbleUnitsPerMetre;
        var canvas = root.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        // Lifted clear of the awning under it; a digger walking in front still covers it.
        canvas.depthTested = true;
        canvas.depthLift = 0.8f;
        canvas.rectTransform.sizeDelta = new Vector2(320, 130);

        var panel = new GameObject("Bubble");
        panel.transform.SetParent(root, false);
        var rt = panel.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(320, 130);
        var back = panel.AddComponent<Image>();
        back.sprite = Sprite.Named("rounded");
        back.color = new Color(1f, 0.99f, 0.95f, 0.97f);
        back.raycastTarget = false;

        var label = new GameObject("Speech");
        label.transform.SetParent(panel.transform, false);
        var lrt = label.AddComponent<RectTransform>();
        // Stretched over the panel with margins of 16 and 10, which leaves 288 × 110 units for the
        // line and follows any change of the panel's size.
        lrt.anchorMin = Vector2.Zero;
        lrt.anchorMax = Vector2.One;
        lrt.offsetMin = new Vector2(16, 10);
        lrt.offsetMax = new Vector2(-16, -10);
        var text = label.AddComponent<Text>();
        text.fontSize = 28f;
        text.color = new Color(0.18f, 0.16f, 0.22f, 1f);

        // A figure at a side of the screen still says its whole line.
        root.gameObject.AddComponent<KeepOnScreen>().panel = rt;
        speaker.bubble = panel.transform;
        speaker.speech = text;
        // Zero scale hides the bubble from the start; it shows only once the panel is scaled up.
        panel.transform.localScale = Vector3.Zero;
        return speaker;
    }

    /// <summary>
    /// Size is the full width, height and depth, since the shared sphere is one unit across.
    /// Shadows are on at any height, whereas Block allows them only for boxes near the ground; by
    /// that rule the raised body would cast none.
    /// </summary>
    internal static void Round(Transform parent, string name, Vector3 localPosition, Vector3 size, Material material)
    {
        var t = Part(name, parent, localPosition);
        t.localScale = size;
        NuggetTemplate.Visual(t, UnitSphere(), material).castShadows = true;
    }

    private static Mesh? sphere;

    /// <summary>
    /// Made on first use and then reused; parts differ only in their transform's scale and their
    /// material.
    /// </summary>
    private static Mesh UnitSphere() => sphere ??= NuggetTemplate.Sphere(0.5f, 8, 12, "StallSphere");

    private static class Figure
    {
        public static readonly Material shirt = Lit("VendorShirt", new Color(0.3f, 0.68f, 0.45f, 1f));
        public static readonly Material apron = Lit("VendorApron", new Color(0.98f, 0.93f, 0.82f, 1f));
        public static readonly Material skin = Lit("VendorSkin", new Color(1f, 0.84f, 0.68f, 1f));
        public static readonly Material cheek = Lit("VendorNose", new Color(0.98f, 0.62f, 0.55f, 1f));
        public static readonly Material ink = Lit("VendorEyes", new Color(0.12f, 0.1f, 0.14f, 1f));
        public static readonly Material cap = Lit("VendorCap", new Color(0.93f, 0.32f, 0.3f, 1f));
    }
}
