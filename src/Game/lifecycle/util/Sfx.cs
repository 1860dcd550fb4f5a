namespace Delve.Game.Lifecycle.Utilities;

/// <summary>
/// Interface sounds by name (<see cref="SoundNames"/>), played as one-shots on a source beside the
/// application component. The desktop synthesises them; headless runs only count the requests.
/// </summary>
public static class Sfx
{
    private static readonly Dictionary<string, AudioClip> clips = new();
    private static AudioSource? source;

    /// <summary>Plays <paramref name="name"/> once; nothing before the application component exists.</summary>
    public static void Play(string name, float volume = 1f)
    {
        var s = Source();
        if (s == null) return;
        if (!clips.TryGetValue(name, out var clip))
        {
            clip = new AudioClip(name, 0.1f);
            clips[name] = clip;
        }
        s.PlayOneShot(clip, volume);
    }

    /// <summary>The one-shot source, made on first use.</summary>
    public static AudioSource? Source()
    {
        if (source != null && !source.destroyed) return source;
        var core = gv.core;
        if (core == null || core.destroyed) return null;
        source = core.gameObject.AddComponent<AudioSource>();
        return source;
    }

    /// <summary>Makes the source and every clip when play begins, so the first sound of each in play makes nothing.</summary>
    public static void Prepare()
    {
        if (Source() == null) return;
        foreach (var name in SoundNames.All)
            if (!clips.ContainsKey(name)) clips[name] = new AudioClip(name, 0.1f);
    }

    public static void Reset() => source = null;
}
