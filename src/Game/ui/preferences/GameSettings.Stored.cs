/*
 * Carries the settings between GameSettings and its JSON text, through serializer metadata that
 * StoredContext has generated at build time. Saving copies the live settings in by the
 * constructor; loading deserializes and then calls ToSettings. A new setting needs a property here
 * and a line in both copies, or it is lost on the way.
 */
using System.Text.Json.Serialization;

namespace Delve.Game.UI.Preferences;

/// <summary>The settings file's shape: plain names, the language as "en" or "zh".</summary>
internal sealed class Stored
{
    /// <summary>
    /// The initial values stand for keys the file lacks: without "smoothEdges" it loads as true.
    /// </summary>
    public string language { get; set; } = "en";
    public float musicVolume { get; set; } = 0.8f;
    public float effectsVolume { get; set; } = 1f;
    public bool fullScreen { get; set; }
    public bool smoothEdges { get; set; } = true;
    public int windowX { get; set; } = int.MinValue;
    public int windowY { get; set; } = int.MinValue;
    public int windowWidth { get; set; }
    public int windowHeight { get; set; }

    /// <summary>
    /// The deserializer creates the object through this constructor, then sets the properties it
    /// finds.
    /// </summary>
    public Stored() { }

    public Stored(GameSettings s)
    {
        language = s.language == GameLanguage.Chinese ? "zh" : "en";
        musicVolume = s.musicVolume;
        effectsVolume = s.effectsVolume;
        fullScreen = s.fullScreen;
        smoothEdges = s.smoothEdges;
        windowX = s.windowX;
        windowY = s.windowY;
        windowWidth = s.windowWidth;
        windowHeight = s.windowHeight;
    }

    /// <summary>
    /// Any language but "zh" loads as English. Sizes are held to 0..16384, so -5 gives 0 and 20000
    /// gives 16384; volumes pass unchanged, as GameSettings.Apply clamps them.
    /// </summary>
    public GameSettings ToSettings() => new()
    {
        language = language == "zh" ? GameLanguage.Chinese : GameLanguage.English,
        musicVolume = musicVolume,
        effectsVolume = effectsVolume,
        fullScreen = fullScreen,
        smoothEdges = smoothEdges,
        windowX = windowX,
        windowY = windowY,
        windowWidth = Math.Clamp(windowWidth, 0, 16384),
        windowHeight = Math.Clamp(windowHeight, 0, 16384),
    };
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Stored))]
internal sealed partial class StoredContext : JsonSerializerContext { }
