/*
 * Checks that settings saved to disk come back on the next start, that the music switch and volume
 * sliders reach AudioHub, and how a first start picks its language. A SaveWorld's Start stands for
 * one launch of the game, and GameSettings.Load follows it with a lookup function that answers for
 * the locale variables. The settings land in static state (World, AudioHub, Lang), so the asserts
 * look there as well as at the loaded object. The locale tests need no world and call GameSettings
 * directly.
 */
using Delve.Engine.IO;
using Delve.Game.Tests.Save;

namespace Delve.Game.Tests.Settings;

/// <summary>What the settings keep across a restart, and where their switches and sliders reach.</summary>
public sealed class SettingsStateTests
{
    /// <summary>
    /// Notes the AudioHub volumes at the moment of the call, so one string shows both which clip
    /// was played and how loud. A looping clip named "music" gives "play music music 0.3 effects
    /// 0.6", where the first "music" is the clip's name.
    /// </summary>
    private sealed class RecordingDevice : AudioHub.IDevice
    {
        public readonly List<string> calls = new();
        public void Play(AudioSource source, AudioClip clip, bool oneShot, float volumeScale) =>
            calls.Add((oneShot ? "shot " : "play ") + clip.name + " music " + AudioHub.musicVolume + " effects " + AudioHub.effectsVolume);
        public void Stop(AudioSource source) => calls.Add("stop");
    }

    /// <summary>
    /// Goes through the main UI as the game does, then runs one frame before the component is
    /// handed out. It needs a started world, since MainUI.current is taken as present.
    /// </summary>
    private static Delve.Game.UI.Preferences.Settings OpenSettings()
    {
        var ui = MainUI.current!;
        ui.Settings();
        Scene.Active.RunFrame(1f / 60f);
        return ui.window!.GetComponent<Delve.Game.UI.Preferences.Settings>()!;
    }

    [Fact]
    public void EverySwitchAndChoiceSurvivesARestart()
    {
        using var w = new SaveWorld();
        w.Start();
        GameSettings.Load(_ => null);
        var settings = OpenSettings();
        // Each switch is pressed once, so the asserts below also rely on music and haptics
        // starting on and full screen starting off.
        settings.ToggleMusic();
        settings.ToggleHaptics();
        settings.UseChinese();
        settings.musicVolume!.Set(0.25f);
        settings.effectsVolume!.Set(0.5f);
        settings.ToggleFullScreen();

        w.Start();
        // The lookup now reports English while the saved choice is Chinese: a stored language wins
        // over the system's.
        var loaded = GameSettings.Load(_ => "en_US.UTF-8");
        Assert.False(World.music);
        Assert.False(World.haptics);
        Assert.Equal(GameLanguage.Chinese, loaded.language);
        Assert.Equal(GameLanguage.Chinese, Lang.current);
        Assert.Equal((0.25f, 0.5f, true), (loaded.musicVolume, loaded.effectsVolume, loaded.fullScreen));
        Assert.Equal((0.25f, 0.5f), (AudioHub.musicVolume, AudioHub.effectsVolume));
        Assert.False(File.Exists(GameSettings.path + ".tmp"));
    }

    [Fact]
    public void TheMusicSwitchAndTheSlidersReachTheAudioDevice()
    {
        using var w = new SaveWorld();
        w.Start();
        var device = new RecordingDevice();
        // The device is static, so the finally block takes it away again even when an assert
        // throws; otherwise later tests would play into this recorder.
        AudioHub.device = device;
        try
        {
            var settings = OpenSettings();
            settings.musicVolume!.Set(0.3f);
            settings.effectsVolume!.Set(0.6f);
            var music = World.current!.musicClip!;
            music.clip ??= new AudioClip("music", 10f);
            music.loop = true;
            // Off: the looping music stops (the device drops a loop whose source is switched off).
            settings.ToggleMusic();
            Assert.False(music.enabled);
            Assert.False(music.isPlaying);
            // Not even a "stop" is recorded: switching off works through the source's enabled
            // flag, without a call to the device.
            Assert.Empty(device.calls);
            // On again: it plays at the slider's volume.
            settings.ToggleMusic();
            Assert.True(music.isPlaying);
            Assert.Equal("play music music 0.3 effects 0.6", Assert.Single(device.calls));
        }
        finally { AudioHub.device = null; }
    }

    [Fact]
    public void ACorruptSettingsFileGivesTheDefaultsAndIsReplacedAtTheNextChange()
    {
        using var w = new SaveWorld();
        w.Start();
        // This text cannot be parsed, so Load falls back to its defaults: the language from the
        // lookup and a music volume of 0.8.
        File.WriteAllText(Path.Combine(w.folder, GameSettings.FileName), "{ not json");
        var s = GameSettings.Load(_ => "zh_CN.UTF-8");
        Assert.Equal(GameLanguage.Chinese, s.language);
        Assert.Equal(0.8f, s.musicVolume);
        s.effectsVolume = 0.4f;
        s.Save();
        // Reading 0.4 back proves that Save replaced the broken text with a file that loads.
        Assert.Equal(0.4f, GameSettings.Load(_ => null).effectsVolume);
    }

    /// <summary>
    /// LC_ALL and LC_MESSAGES each win over LANG: en_GB in LC_ALL gives English although LANG says
    /// zh_CN. Locales starting with zh give Chinese whatever their region or encoding; the others
    /// here give English.
    /// </summary>
    [Theory]
    [InlineData(null, null, "zh_CN.UTF-8", GameLanguage.Chinese)]
    [InlineData(null, null, "zh_TW.Big5", GameLanguage.Chinese)]
    [InlineData(null, null, "en_US.UTF-8", GameLanguage.English)]
    [InlineData(null, null, "de_DE.UTF-8", GameLanguage.English)]
    [InlineData(null, null, "C", GameLanguage.English)]
    [InlineData(null, null, "POSIX", GameLanguage.English)]
    [InlineData("en_GB.UTF-8", null, "zh_CN.UTF-8", GameLanguage.English)]
    [InlineData("zh_CN.UTF-8", null, "en_US.UTF-8", GameLanguage.Chinese)]
    [InlineData(null, "zh_CN.UTF-8", "en_US.UTF-8", GameLanguage.Chinese)]
    [InlineData("", null, "zh_CN.UTF-8", GameLanguage.Chinese)]
    public void TheFirstStartPicksTheSystemsLanguage(string? lcAll, string? lcMessages, string? lang, GameLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, GameSettings.SystemLanguage(n => env.TryGetValue(n, out var v) ? v : null));
    }

    [Fact]
    public void WithoutLocaleVariablesTheCultureDecidesAndEnglishIsTheFallback()
    {
        // Culture names use a hyphen and may carry a script instead of a region, so "zh-Hans" has
        // to match as well as "zh_CN".
        Assert.Equal(GameLanguage.Chinese, GameSettings.FromLocale("zh-Hans"));
        Assert.Equal(GameLanguage.English, GameSettings.FromLocale(""));
        Assert.Equal(GameLanguage.English, GameSettings.FromLocale("fr-FR"));
    }
}
