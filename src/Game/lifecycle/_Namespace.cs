namespace Delve.Game.Lifecycle;

/// <summary>Marks the namespace of this folder.</summary>
internal static class LifecycleNamespace { }
