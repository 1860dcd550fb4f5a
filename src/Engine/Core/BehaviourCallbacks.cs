/*
 * Finds by reflection which lifecycle hooks a behaviour type overrides, as a set of flags.
 * Behaviour.OnAttached passes its runtime type to Of, which answers from the cache or lets Find
 * test the names. The result depends on the type alone, so its instances share it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Delve.Engine.Core;

/// <summary>Which per-step callbacks a behaviour type overrides; found once per type.</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
    Contacts = 8,
    Application = 16,
}

internal static class CallbackTable
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> cache = new();

    public static BehaviourCallbacks Of(Type type) => cache.GetOrAdd(type, Find);

    private static BehaviourCallbacks Find(Type type)
    {
        var result = BehaviourCallbacks.None;
        // The names are plain strings: renaming a virtual method in Behaviour but not here
        // silently loses its flag.
        if (Overrides(type, "FixedUpdate")) result |= BehaviourCallbacks.FixedUpdate;
        if (Overrides(type, "Update")) result |= BehaviourCallbacks.Update;
        if (Overrides(type, "LateUpdate")) result |= BehaviourCallbacks.LateUpdate;
        foreach (var n in new[] { "OnTriggerEnter", "OnTriggerStay", "OnTriggerExit", "OnCollisionEnter", "OnCollisionStay", "OnCollisionExit" })
            if (Overrides(type, n)) result |= BehaviourCallbacks.Contacts;
        foreach (var n in new[] { "OnApplicationFocus", "OnApplicationPause", "OnApplicationQuit" })
            if (Overrides(type, n)) result |= BehaviourCallbacks.Application;
        return result;
    }

    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            // The base definition tells a real override from a hiding method or an overload: an
            // Update(int) starts its own chain and sets no flag.
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
