using Delve.Engine.Core;

namespace Delve.Engine.Audio;

/// <summary>A sound the game names; the desktop synthesises or loads the samples behind it.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length) { this.name = name; this.length = length; }
    public string name { get; }
    /// <summary>Seconds.</summary>
    public float length { get; }
}

/// <summary>Plays a clip. The desktop's audio device turns requests into sound; headless runs only count them.</summary>
public sealed class AudioSource : Component
{
    private bool enabledValue = true;

    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;
    public float pitch = 1f;
    public bool playOnAwake;
    public bool isPlaying { get; private set; }
    /// <summary>Grows with every Play / PlayOneShot (the device plays what it has not played yet).</summary>
    public int playRequests { get; private set; }
    public AudioClip? lastOneShot { get; private set; }

    /// <summary>Disabling stops a looping source; enabling resumes it when it was playing or plays on awake.</summary>
    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value) return;
            enabledValue = value;
            if (value && (playOnAwake || loop)) Play();
            else if (!value) isPlaying = false;
        }
    }

    public void Play()
    {
        isPlaying = true;
        playRequests++;
        AudioHub.Request(this, clip, false);
    }

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        lastOneShot = oneShot;
        playRequests++;
        AudioHub.Request(this, oneShot, true, volumeScale);
    }

    public void Stop()
    {
        isPlaying = false;
        AudioHub.Stop(this);
    }

    internal override void InternalActivate()
    {
        if (enabledValue && playOnAwake) Play();
    }

    internal override void InternalDeactivate() => Stop();
}

/// <summary>Where audio requests go; the desktop installs a device, headless runs leave it empty.</summary>
public static class AudioHub
{
    public interface IDevice
    {
        void Play(AudioSource source, AudioClip clip, bool oneShot, float volumeScale);
        void Stop(AudioSource source);
    }

    public static IDevice? device;
    /// <summary>Master switches the settings drive (music vs effects).</summary>
    public static float musicVolume = 1f, effectsVolume = 1f;

    internal static void Request(AudioSource s, AudioClip? clip, bool oneShot, float volumeScale = 1f)
    {
        if (clip == null || device == null) return;
        try { device.Play(s, clip, oneShot, volumeScale); }
        catch (Exception e) { Debug.LogException(e); }
    }

    internal static void Stop(AudioSource s)
    {
        if (device == null) return;
        try { device.Stop(s); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
