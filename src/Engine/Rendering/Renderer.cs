using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>Something drawn in the world with materials. <see cref="material"/> makes a per-renderer instance on first use.</summary>
public abstract class Renderer : Component
{
    internal override bool rendered => true;
    private Material[] shared = Array.Empty<Material>();
    private bool instanced;

    private bool enabledValue = true;

    public bool enabled
    {
        get => enabledValue;
        set
        {
            enabledValue = value;
            if (value) cullMemo.hidden = false;
        }
    }

    // Shown again: whoever passed it over as hidden looks at it again.
    internal override void InternalActivate() => cullMemo.hidden = false;
    /// <summary>Casts the soft blob shadow under the object (the renderer's cheap shadow).</summary>
    public bool castShadows;

    public Material[] sharedMaterials
    {
        get => shared;
        set { shared = value ?? Array.Empty<Material>(); instanced = false; }
    }

    // The renderer's own one-entry list: switching a single look (a block's flash, a new layer, a
    // pooled nugget's shell) refills it instead of making a new list each time. A list handed in
    // through sharedMaterials or materials is never written to.
    private Material[]? single;

    public Material? sharedMaterial
    {
        get => shared.Length > 0 ? shared[0] : null;
        set
        {
            if (value == null) shared = Array.Empty<Material>();
            else
            {
                single ??= new Material[1];
                single[0] = value;
                shared = single;
            }
            instanced = false;
        }
    }

    /// <summary>This renderer's own copies of its materials (made on first access).</summary>
    public Material[] materials
    {
        get
        {
            MakeInstances();
            return shared;
        }
        set { shared = value ?? Array.Empty<Material>(); instanced = true; }
    }

    public Material material
    {
        get
        {
            MakeInstances();
            if (shared.Length == 0) { shared = new[] { new Material("Default") }; }
            return shared[0];
        }
        set { sharedMaterial = value; instanced = true; }
    }

    private void MakeInstances()
    {
        if (instanced) return;
        var copy = new Material[shared.Length];
        for (int i = 0; i < shared.Length; i++) copy[i] = new Material(shared[i]);
        shared = copy;
        instanced = true;
    }

    /// <summary>What the window's renderer last found when culling this renderer (its own record); nothing else reads it.</summary>
    public CullMemo cullMemo;

    /// <summary>True when the renderer is enabled and its object active.</summary>
    public bool isVisible => enabled && !destroyed && owner != null && gameObject.activeInHierarchy;

    /// <summary>World-space bounds.</summary>
    public abstract Bounds bounds { get; }
}

/// <summary>
/// Kept inside each renderer for the window's renderer, so that its per-frame check of an unchanged
/// renderer reads no other object than the ones it must: when it was last filed, with which matrix
/// version and mesh, and under which cell (the renderer's own types).
/// </summary>
public struct CullMemo
{
    public int round;
    public int transformVersion;
    public Mesh? mesh;
    public int meshVersion;
    public object? cell;
    public object? gpu;
    /// <summary>Seen not shown, and neither enabled nor activated since (cleared by the renderer itself).</summary>
    public bool hidden;
}
