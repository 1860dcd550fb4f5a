/*
 * Lets tests compare whole callback sequences as plain strings. Its fields must be set before
 * AddComponent if they are to affect Awake, which can run inside that call.
 */
using Delve.Engine.Core;

namespace Delve.Engine.Tests.Core;

/// <summary>A behaviour that writes every callback it receives, tagged with its name, into a shared log.</summary>
internal class Probe : Behaviour
{
    public List<string> log = new();
    public string label = "";
    public Action<Probe>? onAwake;

    /// <summary>
    /// Label "root" turns "Awake" into "root.Awake"; an empty label leaves the bare name.
    /// </summary>
    private void Add(string what) => log.Add(label.Length == 0 ? what : label + "." + what);

    /// <summary>
    /// Logs first, so the entry stands whatever the hook then switches off.
    /// </summary>
    protected override void Awake() { Add("Awake"); onAwake?.Invoke(this); }
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void FixedUpdate() => Add("FixedUpdate");
    protected override void Update() => Add("Update");
    protected override void LateUpdate() => Add("LateUpdate");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
}
