namespace Delve.Game.UI;

public partial class MainUI
{
    /// <summary>A rising text at world position <paramref name="pos"/> from the "message" pool (level-ups, special layers).</summary>
    public void PopupMessage(Vector3 pos, string txt, Color color, float scl)
    {
        if (messagePool == null) return;
        messagePool.Retrieve().SetValue(pos, txt, color, designerScale * scl);
    }

    /// <summary>A rising "+N" at world position <paramref name="pos"/> from the "ballSold" pool.</summary>
    public void BallSoldMessage(Vector3 pos, string txt, Color color, float scl)
    {
        if (messageBallPool == null) return;
        messageBallPool.Retrieve().SetValue(pos, txt, color, designerScale * scl);
    }

    /// <summary>Makes rising texts ahead of need: <paramref name="sold"/> "+N" texts and <paramref name="plain"/> messages free.</summary>
    public void ReserveMessages(int sold, int plain)
    {
        messageBallPool?.Reserve(sold);
        messagePool?.Reserve(plain);
    }
}
