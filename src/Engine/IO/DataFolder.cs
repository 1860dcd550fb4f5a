namespace Delve.Engine.IO;

/// <summary>
/// The persistent data folder: saves, logs, screenshots, analytics. $XDG_DATA_HOME/Delve, else
/// ~/.local/share/Delve (%APPDATA%\Delve on Windows), unless the command line chose another.
/// </summary>
public static class DataFolder
{
    private static string? chosen;
    // Worked out once: the game asks for the folder at every save, and the answer does not change.
    private static string? defaultPath;

    /// <summary>The folder in use; created when missing (the same string every time, nothing allocated once it exists).</summary>
    public static string path
    {
        get
        {
            var p = target;
            if (!Directory.Exists(p)) Directory.CreateDirectory(p);
            return p;
        }
    }

    /// <summary>The folder in use, without creating it (the start-up checks it first).</summary>
    public static string target => chosen ?? (defaultPath ??= DefaultPath());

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
