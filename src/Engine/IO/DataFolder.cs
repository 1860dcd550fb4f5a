namespace Delve.Engine.IO;

/// <summary>
/// The persistent data folder: saves, logs, screenshots, analytics. $XDG_DATA_HOME/Delve, else
/// ~/.local/share/Delve (%APPDATA%\Delve on Windows), unless the command line chose another.
/// </summary>
public static class DataFolder
{
    private static string? chosen;

    /// <summary>The folder in use; created on first use.</summary>
    public static string path
    {
        get
        {
            var p = chosen ?? DefaultPath();
            Directory.CreateDirectory(p);
            return p;
        }
    }

    /// <summary>The folder in use, without creating it (the start-up checks it first).</summary>
    public static string target => chosen ?? DefaultPath();

    /// <summary>Uses <paramref name="folder"/> from now on (null goes back to the default).</summary>
    public static void Use(string? folder) => chosen = folder == null ? null : Path.GetFullPath(folder);

    public static string DefaultPath()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Delve");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "Delve");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "Delve");
    }
}
