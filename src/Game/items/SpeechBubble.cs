namespace Delve.Game.Items;

/// <summary>
/// A figure's speech bubble (a world-space label): it pops up with a line, holds it for
/// <see cref="speechTime"/>, pops away and shows the next queued line. The latest line is never
/// repeated back to back.
/// </summary>
public partial class SpeechBubble : Behaviour
{
    /// <summary>Seconds the bubble takes to pop in or out.</summary>
    public const float speechScaleTime = 0.3f;

    /// <summary>Seconds a line stays up after it starts popping in.</summary>
    public float speechTime = 3f;
    public Transform? bubble;
    public Text? speech;
    /// <summary>The line shown or last asked for; empty once the bubble is idle.</summary>
    public string lastText = "";
    public Queue<string>? queue;

    // A line counts as up from its Show until its Finished, also in the frame before its pop-in
    // tween first grows the bubble.
    private bool showing;
    private Action? finished;

    protected override void Awake()
    {
        finished = Finished;
        // Room for a few waiting lines from the start: a line said in play adds nothing.
        queue ??= new Queue<string>(4);
        if (bubble != null) bubble.localScale = Vector3.Zero;
    }

    /// <summary>Says <paramref name="text"/> now, or after the lines already waiting; the latest line is not said twice in a row.</summary>
    public void Say(string text)
    {
        if (string.IsNullOrEmpty(text) || text == lastText) return;
        lastText = text;
        queue ??= new Queue<string>(4);
        if (showing || (bubble != null && bubble.localScale.X > 0f)) queue.Enqueue(text);
        else Show();
    }

    /// <summary>Pops the bubble up with <see cref="lastText"/> and schedules its pop-away.</summary>
    public void Show()
    {
        showing = true;
        if (speech != null) speech.text = lastText;
        if (bubble == null) return;
        var go = bubble.gameObject;
        Tween.Scale(go, Vector3.One, speechScaleTime).SetEase(Ease.OutQuad);
        Tween.Scale(go, Vector3.Zero, speechScaleTime).SetDelay(speechTime).SetEase(Ease.InQuad).SetOnComplete(finished ??= Finished);
    }

    /// <summary>The bubble has popped away: the next queued line, or idle.</summary>
    public void Finished()
    {
        showing = false;
        if (queue != null && queue.Count > 0)
        {
            lastText = queue.Dequeue();
            Show();
            return;
        }
        lastText = "";
    }

    // Switching off ends the bubble's tweens without their completion: start afresh next time.
    protected override void OnDisable()
    {
        showing = false;
        lastText = "";
        queue?.Clear();
        if (bubble != null) bubble.localScale = Vector3.Zero;
    }
}
