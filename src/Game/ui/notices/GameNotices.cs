namespace Delve.Game.UI.Notices;

/// <summary>
/// What the HUD's notice strip shows: one short notice at a time (the newest wins) and the lasting
/// warning that saves are failing. Posting works before the HUD exists; it shows the notice once up.
/// </summary>
public static class GameNotices
{
    /// <summary>The notice in its source form (the strip localizes it); null when none was posted.</summary>
    public static string? notice { get; private set; }
    /// <summary>Seconds the notice stays up.</summary>
    public static float noticeSeconds { get; private set; }
    /// <summary>Grows with every posted notice, so the strip sees a repeat of the same text.</summary>
    public static int noticeVersion { get; private set; }
    /// <summary>Saves are failing; shown until one succeeds.</summary>
    public static bool saveWarning;

    public static void Post(string text, float seconds = 6f)
    {
        notice = text;
        noticeSeconds = seconds;
        noticeVersion++;
    }

    public static void Reset()
    {
        notice = null;
        noticeSeconds = 0f;
        noticeVersion = 0;
        saveWarning = false;
    }
}
