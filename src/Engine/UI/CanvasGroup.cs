using Delve.Engine.Core;

namespace Delve.Engine.UI;

/// <summary>Fades a whole subtree and can take it out of pointer input at once.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of every graphic below, 0..1.</summary>
    public float alpha = 1f;
    /// <summary>Selectables below are interactable only while this is set.</summary>
    public bool interactable = true;
    /// <summary>Graphics below are hit by pointers only while this is set.</summary>
    public bool blocksRaycasts = true;
}
