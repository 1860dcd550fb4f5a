namespace Delve.Game.UI;

// What selling units call on the heads-up display; the display code completes this class with the
// rising "ballSold" texts. Until then it keeps the last text it was told.
public partial class MainUI
{
    public string lastBallSoldMessage = "";

    /// <summary>A rising sold-balls text at world position <paramref name="pos"/>.</summary>
    public virtual void BallSoldMessage(Vector3 pos, string txt, Color color, float scl) => lastBallSoldMessage = txt;
}
