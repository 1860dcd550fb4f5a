/*
 * Draws a pet's face as flat overlapping ellipses for the UI, from the same Design that shapes the
 * 3D figure. Portrait wraps BuildPortrait in a template, which sets up a root and a fixed-size
 * face area and then adds the features through Ear and Dot. Later siblings are drawn over earlier
 * ones, so the order of the calls is the layering: ears and fan behind the head, then cheeks,
 * eyes, snout and extras.
 */
namespace Delve.Game.Content;

public static partial class PetTemplates
{
    /// <summary>Size of a portrait, design pixels; it fills whatever holds it.</summary>
    public const float PortraitSize = 150f;

    /// <summary>The pet's flat face for screen-space windows: head in its body colour, ears, eyes and snout.</summary>
    public static Template Portrait(string name, Design d) => new(name, parent => BuildPortrait(parent, d));

    /// <summary>
    /// With a parent the root stretches to fill it; without one it becomes a free-standing object
    /// on the UI layer with a size of its own.
    /// </summary>
    private static GameObject BuildPortrait(Transform? parent, Design d)
    {
        RectTransform root;
        if (parent != null) root = HudStyle.Fill("Portrait", parent);
        else
        {
            var go = new GameObject("Portrait") { layer = MainUI.layerUI };
            root = go.AddComponent<RectTransform>();
            root.sizeDelta = new Vector2(PortraitSize, PortraitSize);
        }
        // Stays 150 by 150 and centred whatever the root's size, so the pixel offsets below hold
        // in any holder.
        var face = HudStyle.Rect("Face", root.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PortraitSize, PortraitSize));
        var s = d.shape;
        // Only 15% of the body's stretch reaches the face, keeping portraits alike in size. The
        // frog, 1.25 by 0.75, gets about 99.6 by 88.6.
        float w = 96f * (0.85f + 0.15f * s.X), h = 92f * (0.85f + 0.15f * s.Y);
        for (int side = -1; side <= 1; side += 2) Ear(face, d, side, w, h);
        // Wider than the head, so it shows at both sides behind it. The other tails are not drawn
        // here.
        if (d.tail == Tail.Fan) Dot(face, "Fan", new Vector2(0, -28), new Vector2(w * 1.25f, h * 0.6f), d.accent);
        Dot(face, "Head", new Vector2(0, -6), new Vector2(w, h), d.body);
        Dot(face, "Cheeks", new Vector2(0, -22), new Vector2(w * 0.62f, h * 0.45f), d.belly);
        for (int side = -1; side <= 1; side += 2)
        {
            Dot(face, side < 0 ? "EyeL" : "EyeR", new Vector2(side * w * 0.2f, 4), new Vector2(14, 17), Eye);
            // The 3 pixel shift is not multiplied by side, so both highlights fall on the same
            // side of their eyes.
            Dot(face, side < 0 ? "ShineL" : "ShineR", new Vector2(side * w * 0.2f + 3, 8), new Vector2(5, 5), Color.white);
        }
        switch (d.snout)
        {
            case Snout.Beak: Dot(face, "Beak", new Vector2(0, -16), new Vector2(22, 16), d.accent); break;
            case Snout.Nose: Dot(face, "Nose", new Vector2(0, -12), new Vector2(12, 9), d.accent); break;
            case Snout.Muzzle:
                Dot(face, "Muzzle", new Vector2(0, -22), new Vector2(34, 24), d.belly);
                Dot(face, "Nose", new Vector2(0, -16), new Vector2(12, 9), Eye);
                break;
            case Snout.Trunk: Dot(face, "Trunk", new Vector2(0, -40), new Vector2(18, 46), d.body); break;
        }
        // Wings and Hump have no case and leave the portrait unchanged.
        switch (d.extra)
        {
            // The guarded case must stay ahead of the plain Horn case, which then receives only
            // pets with a trunk and gives them tusks.
            case Extra.Horn when d.snout != Snout.Trunk: Dot(face, "Horn", new Vector2(0, h * 0.55f), new Vector2(12, 34), new Color(1f, 0.85f, 0.3f)); break;
            case Extra.Horn:
                Dot(face, "TuskL", new Vector2(-16, -42), new Vector2(8, 22), d.accent);
                Dot(face, "TuskR", new Vector2(16, -42), new Vector2(8, 22), d.accent);
                break;
            case Extra.Crown:
                for (int i = -1; i <= 1; i++) Dot(face, "Crest" + (i + 1), new Vector2(i * 12, h * 0.5f + (i == 0 ? 8 : 0)), new Vector2(10, 26), d.accent);
                break;
            case Extra.Spikes:
                for (int i = -1; i <= 1; i++) Dot(face, "Spike" + (i + 1), new Vector2(i * 16, h * 0.48f), new Vector2(12, 16), d.accent);
                break;
        }
        return root.gameObject;
    }

    /// <summary>
    /// Expects side to be -1 for left or 1 for right; it mirrors the offset and the tilt. Ears.None
    /// draws nothing.
    /// </summary>
    private static void Ear(RectTransform face, Design d, int side, float w, float h)
    {
        string n = side < 0 ? "EarL" : "EarR";
        switch (d.ears)
        {
            case Ears.Long:
                var e = Dot(face, n, new Vector2(side * w * 0.2f, h * 0.55f), new Vector2(22, 62), d.body);
                // Sizes in the UI are not multiplied by the parent's, so the inner ear is given in
                // plain pixels, unlike its 3D counterpart.
                Dot(e, n + "In", Vector2.Zero, new Vector2(11, 44), d.accent);
                break;
            case Ears.Round: Dot(face, n, new Vector2(side * w * 0.38f, h * 0.36f), new Vector2(30, 30), d.accent); break;
            case Ears.Pointy: Dot(face, n, new Vector2(side * w * 0.32f, h * 0.42f), new Vector2(22, 36), d.accent).localEulerAngles = new Vector3(0, 0, side * -18); break;
            case Ears.Tuft: Dot(face, n, new Vector2(side * w * 0.38f, h * 0.45f), new Vector2(30, 52), d.body).localEulerAngles = new Vector3(0, 0, side * -25); break;
        }
    }

    /// <summary>
    /// Returns the rect so that callers can tilt it or nest another dot inside.
    /// </summary>
    private static RectTransform Dot(RectTransform parent, string name, Vector2 pos, Vector2 size, Color c)
    {
        var rt = HudStyle.Rect(name, parent.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), pos, size);
        HudStyle.Image(rt, HudStyle.Circle, c);
        return rt;
    }
}
