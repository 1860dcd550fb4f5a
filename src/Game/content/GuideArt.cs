namespace Delve.Game.Content;

/// <summary>The tutorial hand: a white cartoon glove pointing up and to the left, with the HUD's dark outline.</summary>
public static class GuideArt
{
    private const int Size = 96;
    private static Sprite? hand;

    public static Sprite Hand() => hand ?? MakeHand();

    // Apart from the look-up: the glove's shapes are closures, made on every entry to their method.
    private static Sprite MakeHand()
    {
        var tex = new Texture2D(Size, Size, "GuideHand");
        var p = new SpritePainter(tex);
        // Rows run down the texture: the fingertip is at the top left, the cuff at the bottom right.
        Func<Vector2, float> glove = q =>
        {
            float palm = SpritePainter.RoundBox(q, new Vector2(60, 62), new Vector2(20, 18), 12);
            float finger = SpritePainter.Segment(q, new Vector2(52, 48), new Vector2(24, 18), 9);
            float thumb = SpritePainter.Segment(q, new Vector2(44, 66), new Vector2(34, 56), 7);
            return MathF.Min(palm, MathF.Min(finger, thumb));
        };
        Func<Vector2, float> cuff = q => SpritePainter.RoundBox(q, new Vector2(76, 80), new Vector2(12, 9), 5);
        var outline = new Color(0.18f, 0.13f, 0.12f);
        p.Fill(q => MathF.Min(glove(q), cuff(q)) - 4, outline);
        p.Fill(glove, new Color(1f, 0.97f, 0.91f));
        p.Fill(cuff, new Color(0.35f, 0.75f, 1f));
        tex.Apply();
        return hand = Sprite.Create(tex);
    }
}
