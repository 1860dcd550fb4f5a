/*
 * Carries pointer events from a hit object to the components that handle them. The press, move and
 * release methods use FindHandler to pick a receiver up the hierarchy and Execute to call it,
 * while UpdateHover sends enter and exit along the whole ancestor chain. Both routes accept a
 * component only if Live does, and each pointer's hovered list carries the hover state from one
 * call to the next.
 */
using Delve.Engine.Core;

namespace Delve.Engine.UI;

public sealed partial class EventSystem
{
    private enum Kind { Down, Up, Click, BeginDrag, Drag, EndDrag, Enter, Exit }

    /// <summary>Sends exit to the objects the pointer left and enter to those it came over, deepest first.</summary>
    private void UpdateHover(PointerEventData p, GameObject? hit)
    {
        // A null hit leaves the chain empty, so everything hovered gets an exit; Release relies on
        // this.
        chain.Clear();
        for (var t = hit?.transform; t != null; t = t.parent) chain.Add(t.gameObject);
        var old = p.hovered;
        // Ancestors common to both lists hear nothing: going from [A, Panel] to [B, Panel] sends
        // exit to A, then enter to B.
        for (int i = 0; i < old.Count; i++)
            if (!chain.Contains(old[i])) Execute(old[i], Kind.Exit, p);
        for (int i = 0; i < chain.Count; i++)
            if (!old.Contains(chain[i])) Execute(chain[i], Kind.Enter, p);
        old.Clear();
        old.AddRange(chain);
    }

    /// <summary>The object itself or its nearest ancestor with a live handler of the kind.</summary>
    private static GameObject? FindHandler(GameObject? start, Kind kind)
    {
        for (var t = start?.transform; t != null; t = t.parent)
            if (Handles(t.gameObject, kind)) return t.gameObject;
        return null;
    }

    private static bool Handles(GameObject go, Kind kind)
    {
        if (!go.activeInHierarchy) return false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!Live(c)) continue;
            if (Is(c, kind)) return true;
        }
        return false;
    }

    private static bool Live(Component c) => !c.destroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    /// <summary>
    /// The last arm stands for Exit, as does the default in Execute, so a new Kind needs its own
    /// case in both.
    /// </summary>
    private static bool Is(Component c, Kind kind) => kind switch
    {
        Kind.Down => c is IPointerDownHandler,
        Kind.Up => c is IPointerUpHandler,
        Kind.Click => c is IPointerClickHandler,
        Kind.BeginDrag => c is IBeginDragHandler,
        Kind.Drag => c is IDragHandler,
        Kind.EndDrag => c is IEndDragHandler,
        Kind.Enter => c is IPointerEnterHandler,
        _ => c is IPointerExitHandler,
    };

    /// <summary>Calls every live handler of the kind on the object; a throwing handler is logged.</summary>
    private static void Execute(GameObject? go, Kind kind, PointerEventData p)
    {
        if (go == null || go.destroyed) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // Checked just before each call, so a component that an earlier handler disabled is
            // skipped.
            if (!Live(c)) continue;
            // Caught per component, so a failure neither skips the remaining handlers nor stops
            // Release before it resets the pointer.
            try
            {
                switch (kind)
                {
                    case Kind.Down: (c as IPointerDownHandler)?.OnPointerDown(p); break;
                    case Kind.Up: (c as IPointerUpHandler)?.OnPointerUp(p); break;
                    case Kind.Click: (c as IPointerClickHandler)?.OnPointerClick(p); break;
                    case Kind.BeginDrag: (c as IBeginDragHandler)?.OnBeginDrag(p); break;
                    case Kind.Drag: (c as IDragHandler)?.OnDrag(p); break;
                    case Kind.EndDrag: (c as IEndDragHandler)?.OnEndDrag(p); break;
                    case Kind.Enter: (c as IPointerEnterHandler)?.OnPointerEnter(p); break;
                    default: (c as IPointerExitHandler)?.OnPointerExit(p); break;
                }
            }
            catch (Exception e) { Debug.LogException(e); }
        }
    }
}
