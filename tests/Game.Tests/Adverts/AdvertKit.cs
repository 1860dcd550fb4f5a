namespace Delve.Game.Tests.Adverts;

/// <summary>Presses on the interface the way a finger does: pointer down and up at a graphic's middle.</summary>
internal static class AdvertKit
{
    public const int finger = 3;

    /// <summary>A world whose adverts are always ready.</summary>
    public static HostOptions Ready => new() { seed = 1, ads = "ready" };

    /// <summary>Presses the middle of <paramref name="g"/>; true when the press reached it (nothing drawn over it).</summary>
    public static bool Press(Graphic? g)
    {
        if (g == null) return false;
        // Corners are those of the last layout pass; a screen that changed since needs a fresh one.
        UILayout.Run();
        var c = (g.corner0 + g.corner1 + g.corner2 + g.corner3) * 0.25f;
        var hit = EventSystem.current.RaycastAt(c);
        if (hit == null || (hit != g.gameObject && !hit.transform.IsChildOf(g.transform))) return false;
        EventSystem.current.PointerDown(finger, c);
        EventSystem.current.PointerUp(finger, c);
        return true;
    }

    public static AdvertCard Card => PublisherSdk.card ?? throw new InvalidOperationException("No advert card was shown.");

    /// <summary>Rewarded results in the order they came.</summary>
    public sealed class Results
    {
        public readonly List<bool> got = new();
        public void Take(bool success) => got.Add(success);
    }
}
