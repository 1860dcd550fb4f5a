using System.Diagnostics;

namespace Delve.Game.Platform;

/// <summary>
/// Opens the game's own web pages in the system browser (xdg-open on Linux, open on macOS, the shell
/// on Windows). Only the addresses of <see cref="GameLinks"/> can be opened, named by their key: no
/// address from the save file, the command line or anywhere else ever reaches the system. A page
/// that cannot be opened is logged in one line and the player sees a short notice.
/// </summary>
public static class BrowserService
{
    /// <summary>Starts the system's opener; tests record the calls instead.</summary>
    public static Func<ProcessStartInfo, bool> launcher = Launch;

    /// <summary>Opens the page named <paramref name="key"/>; false (nothing started) for a key not in the list.</summary>
    public static bool Open(string key)
    {
        if (!GameLinks.TryGet(key, out var url))
        {
            Debug.LogWarning("Refused to open a page that is not one of the game's own: " + key);
            return false;
        }
        var info = Opener(url);
        bool ok;
        try { ok = launcher(info); }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            ok = false;
            Debug.LogWarning("The browser could not be started for " + url + " (" + e.Message + ").");
        }
        if (!ok)
        {
            Debug.LogWarning("The page " + url + " could not be opened; is a web browser installed?");
            GameNotices.Post(GameTexts.browserFailed, 4f);
        }
        return ok;
    }

    /// <summary>The command that opens <paramref name="url"/> on this system, the address as one argument.</summary>
    public static ProcessStartInfo Opener(string url)
    {
        ProcessStartInfo info;
        if (OperatingSystem.IsWindows()) info = new ProcessStartInfo(url) { UseShellExecute = true };
        else
        {
            info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            info.ArgumentList.Add(url);
        }
        return info;
    }

    private static bool Launch(ProcessStartInfo info)
    {
        using var p = Process.Start(info);
        return p != null;
    }

    public static void Reset() => launcher = Launch;
}
