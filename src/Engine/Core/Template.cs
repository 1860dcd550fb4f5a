namespace Delve.Engine.Core;

/// <summary>
/// A template ("prefab"): code that builds a fresh object tree with its references wired.
/// Instantiating runs the builder with callbacks held back, then runs Awake and OnEnable of the
/// whole tree in creation order, so a builder can set fields before any component wakes up.
/// </summary>
public sealed class Template
{
    private readonly Func<Transform?, GameObject> builder;

    public Template(string name, Func<Transform?, GameObject> builder)
    {
        this.name = name;
        this.builder = builder;
    }

    public string name { get; }

    /// <summary>Builds the tree under <paramref name="parent"/> (local values as the builder sets them).</summary>
    internal GameObject Build(Transform? parent) => builder(parent);

    public override string ToString() => name;
}
