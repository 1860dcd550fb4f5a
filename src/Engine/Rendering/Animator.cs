using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>
/// Animation state by bool parameters and named states. Procedural animation of the game's models
/// reads it every frame (<see cref="GetBool"/>, <see cref="speed"/>, <see cref="stateName"/>).
/// </summary>
public sealed class Animator : Component
{
    internal override bool rendered => true;
    internal override bool animates => true;

    // Room for every parameter a figure uses (walk, dig, climbing up and down, the scooter), so the
    // first dig of a worker that was hired long ago sets its parameter without growing the table.
    private readonly Dictionary<string, bool> bools = new(8);

    public bool enabled = true;
    /// <summary>Playback rate; 0 pauses the current motion.</summary>
    public float speed = 1f;
    /// <summary>The last state started with <see cref="Play"/> (for example "Cheer"); empty when none.</summary>
    public string stateName { get; private set; } = "";
    /// <summary>Game time when <see cref="stateName"/> was started.</summary>
    public float stateStartTime { get; private set; }

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;

    /// <summary>Starts a named one-shot state.</summary>
    public void Play(string state)
    {
        stateName = state;
        stateStartTime = Time.time;
    }

    public void SetTrigger(string state) => Play(state);
}
