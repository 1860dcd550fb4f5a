using Delve.Engine.Audio;
using Delve.Engine.Core;
using Raylib_cs;

namespace Delve.Desktop.Audio;

/// <summary>
/// Plays the engine's audio requests through raylib. Every named sound is synthesised once at
/// start-up with a few voices so that quick repeats overlap; looping sources (music) restart when
/// their sound ends and follow <see cref="AudioHub.musicVolume"/>, one-shots <see cref="AudioHub.effectsVolume"/>.
/// </summary>
public sealed unsafe class RaylibAudioDevice : AudioHub.IDevice, IDisposable
{
    private const int VoicesPerSound = 4;

    private sealed class Bank
    {
        public Sound source;
        public readonly Sound[] voices = new Sound[VoicesPerSound];
        public int next;
    }

    private readonly Dictionary<string, Bank> banks = new();
    private readonly Dictionary<AudioSource, Sound> loops = new();
    private readonly List<AudioSource> ended = new();

    private RaylibAudioDevice() { }

    /// <summary>Opens the sound device and makes the sounds; null (after one log line) when there is no device.</summary>
    public static RaylibAudioDevice? TryCreate()
    {
        // Without a card or a sound server the audio library would fill the console with complaints.
        if (OperatingSystem.IsLinux() && !LinuxHasSoundOutput())
        {
            Debug.Log("No sound device: the game runs silently.");
            return null;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Debug.Log("No sound device: the game runs silently.");
            return null;
        }
        var device = new RaylibAudioDevice();
        foreach (var name in SoundNames.All) device.BankOf(name);
        device.BankOf("");
        return device;
    }

    private static bool LinuxHasSoundOutput()
    {
        try
        {
            if (Directory.Exists("/dev/snd") && Directory.GetFiles("/dev/snd", "pcmC*").Length > 0) return true;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public void Play(AudioSource source, AudioClip clip, bool oneShot, float volumeScale)
    {
        bool looping = !oneShot && source.loop;
        var bank = BankOf(banks.ContainsKey(clip.name) ? clip.name : "");
        Sound sound;
        if (looping)
        {
            if (loops.TryGetValue(source, out var old)) Raylib.StopSound(old);
            sound = bank.voices[0];
            loops[source] = sound;
        }
        else
        {
            sound = bank.voices[bank.next];
            bank.next = (bank.next + 1) % VoicesPerSound;
        }
        float master = looping ? AudioHub.musicVolume : AudioHub.effectsVolume;
        Raylib.SetSoundVolume(sound, Math.Clamp(source.volume * volumeScale * master, 0f, 1f));
        Raylib.SetSoundPitch(sound, Math.Clamp(source.pitch, 0.25f, 4f));
        Raylib.PlaySound(sound);
    }

    public void Stop(AudioSource source)
    {
        if (loops.Remove(source, out var s)) Raylib.StopSound(s);
    }

    /// <summary>Once per frame: restarts finished loops, drops loops whose source stopped, applies the music volume.</summary>
    public void Update()
    {
        ended.Clear();
        foreach (var (source, sound) in loops)
        {
            if (source.destroyed || !source.isPlaying || !source.enabled) { ended.Add(source); continue; }
            Raylib.SetSoundVolume(sound, Math.Clamp(source.volume * AudioHub.musicVolume, 0f, 1f));
            if (!Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound);
        }
        for (int i = 0; i < ended.Count; i++) Stop(ended[i]);
    }

    private Bank BankOf(string name)
    {
        if (banks.TryGetValue(name, out var bank)) return bank;
        bank = new Bank();
        var pcm = SoundSynth.Make(name);
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = SoundSynth.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            bank.source = Raylib.LoadSoundFromWave(wave);
        }
        bank.voices[0] = bank.source;
        for (int i = 1; i < VoicesPerSound; i++) bank.voices[i] = Raylib.LoadSoundAlias(bank.source);
        banks[name] = bank;
        return bank;
    }

    public void Dispose()
    {
        foreach (var bank in banks.Values)
        {
            for (int i = 1; i < VoicesPerSound; i++) Raylib.UnloadSoundAlias(bank.voices[i]);
            Raylib.UnloadSound(bank.source);
        }
        banks.Clear();
        Raylib.CloseAudioDevice();
    }
}
