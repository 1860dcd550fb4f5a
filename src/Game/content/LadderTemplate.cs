namespace Delve.Game.Content;

/// <summary>
/// The ladder's editor data on the tile template: its detectors and its two triggers, one on the
/// floor at its foot (following the dig floor) and one on the ground behind its top.
/// </summary>
/// <remarks>Holder frame: X across the ladder, Y up from ground level, Z out of the far wall (−Z toward the pit).</remarks>
public static partial class LadderTemplate
{
    public const string BottomTrigger = "LadderBottomTrigger", TopTrigger = "LadderTopTrigger";
    /// <summary>How far in front of the wall units stand on the rungs.</summary>
    public const float StandOff = 0.35f;

    /// <summary>Gives <paramref name="ladder"/>, on its holder, its detectors and triggers.</summary>
    public static void Dress(Ladder ladder)
    {
        var holder = ladder.transform;
        // The foot detector sits just above ground level: rays from its height find the pit floor in
        // front of the ladder and the ground behind its top.
        ladder.bottomDetector ??= TileTemplate.Child(TileTemplate.LadderBottom, holder, Vector3.Zero);
        ladder.bottomDetector.localPosition = new Vector3(0, 0.05f, -StandOff);
        ladder.topDetector ??= TileTemplate.Child(TileTemplate.LadderTop, holder, Vector3.Zero);
        ladder.topDetector.localPosition = new Vector3(0, 0, 0.6f);

        ladder.bottomTrigger = Trigger(holder, new Vector3(0, 0.3f, 0), new Vector3(1f, 0.8f, 1.4f));
        ladder.topTrigger = Trigger(holder, new Vector3(0, 0.4f, 0.75f), new Vector3(0.9f, 0.8f, 0.7f));
    }

    /// <summary>A trigger box on <paramref name="holder"/>'s own object, so its contacts reach the holder's component.</summary>
    internal static BoxCollider Trigger(Transform holder, Vector3 center, Vector3 size)
    {
        var box = holder.gameObject.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = center;
        box.size = size;
        return box;
    }
}
