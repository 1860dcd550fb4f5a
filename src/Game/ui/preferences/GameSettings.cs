using System.Globalization;
using System.Text.Json;
using Delve.Engine.IO;

namespace Delve.Game.UI.Preferences;

/// <summary>
/// The desktop player's settings, kept apart from the save in a small file of the data folder,
/// "settings.json", written whole beside the old one and renamed over it (like the save). The
/// music and haptics switches stay in the save's level record; everything a desktop adds is here.
/// A missing or unreadable file gives the defaults, with the language taken from the system.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    public GameLanguage language = GameLanguage.English;
    /// <summary>0..1: the music's and the sound effects' volumes (the music switch mutes on top).</summary>
    public float musicVolume = 0.8f, effectsVolume = 1f;
    public bool fullScreen;
    /// <summary>Antialiasing by the window's edge filter.</summary>
    public bool smoothEdges = true;
    /// <summary>The window's last size and place; 0 size: the command line's or the default.</summary>
    public int windowX = int.MinValue, windowY = int.MinValue, windowWidth, windowHeight;

    /// <summary>The settings in use this run.</summary>
    public static GameSettings current { get; private set; } = new();

    public static string path => Path.Combine(DataFolder.path, FileName);

    /// <summary>Reads the file (defaults when missing or unreadable) and applies it: language and volumes.</summary>
    public static GameSettings Load(Func<string, string?>? environment = null)
    {
        current = ReadFile() ?? FirstStart(environment ?? Environment.GetEnvironmentVariable);
        current.Apply();
        return current;
    }

    /// <summary>Puts the settings into effect: the language of every text, the audio hub's volumes.</summary>
    public void Apply()
    {
        musicVolume = Clamp01(musicVolume);
        effectsVolume = Clamp01(effectsVolume);
        Lang.Use(language);
        AudioHub.musicVolume = musicVolume;
        AudioHub.effectsVolume = effectsVolume;
    }

    /// <summary>Applies and writes the settings; a file that cannot be written is logged, the settings still hold.</summary>
    public void Save()
    {
        Apply();
        string file = path, temp = file + ".tmp";
        try
        {
            var json = JsonSerializer.Serialize(new Stored(this), StoredContext.Default.Stored);
            File.WriteAllText(temp, json);
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder the saves cannot be written to has been reported already, in one line.
            if (!GameNotices.saveWarning) Debug.LogWarning("The settings could not be saved (" + e.Message + ").");
        }
    }

    private static GameSettings? ReadFile()
    {
        string file;
        try { file = path; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (!File.Exists(file)) return null;
        try
        {
            var s = JsonSerializer.Deserialize(File.ReadAllText(file), StoredContext.Default.Stored);
            return s?.ToSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Debug.LogWarning("The settings file " + file + " could not be read (" + e.Message + "); the defaults are used.");
            return null;
        }
    }

    /// <summary>The first start: the system's language when it is Chinese, else English.</summary>
    public static GameSettings FirstStart(Func<string, string?> environment) =>
        new() { language = SystemLanguage(environment) };

    /// <summary>
    /// The player's language from LC_ALL, then LC_MESSAGES, then LANG (the first one set wins, as the
    /// C library reads them), else the operating system's interface culture; English unless Chinese.
    /// </summary>
    public static GameLanguage SystemLanguage(Func<string, string?> environment)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = environment(name);
            if (!string.IsNullOrEmpty(v)) return FromLocale(v);
        }
        return FromLocale(CultureInfo.CurrentUICulture.Name);
    }

    /// <summary>"zh_CN.UTF-8", "zh-Hans", "zh_TW" are Chinese; "C", "POSIX", "en_US" and the rest English.</summary>
    public static GameLanguage FromLocale(string locale)
    {
        var l = locale.Trim();
        return l.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? GameLanguage.Chinese : GameLanguage.English;
    }

    private static float Clamp01(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;

    /// <summary>Back to the defaults without touching any file (tests).</summary>
    public static void Reset() => current = new GameSettings();
}
