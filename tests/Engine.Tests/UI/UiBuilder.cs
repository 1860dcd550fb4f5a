/*
 * Builds small interface trees and supplies components that note which pointer events reached
 * them. A test makes the canvas first, which also sets the screen size, then hangs elements under
 * its transform. PointerRecorder keeps an ordered log for checks on sequence, while DragCounter
 * only raises integers and so can run inside a measurement.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.UI;

namespace Delve.Engine.Tests.UI;

/// <summary>Small interface trees for the tests: a screen-space canvas and elements placed by anchors.</summary>
internal static class UiBuilder
{
    /// <summary>
    /// Resizes the shared Screen as well, so a second canvas built with other dimensions changes
    /// the screen for the first one too.
    /// </summary>
    public static Canvas ScreenCanvas(int width = 540, int height = 1200, int sortingOrder = 0, string name = "Canvas")
    {
        Screen.SetSize(width, height);
        var go = new GameObject(name);
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>An element with both anchors at <paramref name="anchor"/>, its pivot there too.</summary>
    public static T Element<T>(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = anchor;
        // With the pivot on the anchor, position is the offset between matching points: anchor (1,
        // 1) with position (-10, -10) puts that corner 10 units in from the parent's same corner.
        rt.pivot = anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go.AddComponent<T>();
    }

    /// <summary>A full-parent element (anchors 0..1) with an image.</summary>
    public static Image Stretch(Transform parent, string name, float inset = 0)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // With anchors 0..1 the size is the parent's plus sizeDelta, so an inset of 10 gives an
        // element 20 narrower and 20 shorter.
        rt.sizeDelta = new Vector2(-2 * inset, -2 * inset);
        return go.AddComponent<Image>();
    }
}

/// <summary>Writes every pointer event it gets as "name:Event" into a shared log.</summary>
internal sealed class PointerRecorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<string> log = new();
    public bool recordHover;
    public Vector2 lastPosition;

    /// <summary>
    /// Joins a new string for each event, so this recorder does not suit allocation tests.
    /// </summary>
    private void Add(string e, PointerEventData d) { log.Add(name + ":" + e); lastPosition = d.position; }
    public void OnPointerDown(PointerEventData d) => Add("Down", d);
    public void OnPointerUp(PointerEventData d) => Add("Up", d);
    public void OnPointerClick(PointerEventData d) => Add("Click", d);
    public void OnBeginDrag(PointerEventData d) => Add("BeginDrag", d);
    public void OnDrag(PointerEventData d) => Add("Drag", d);
    public void OnEndDrag(PointerEventData d) => Add("EndDrag", d);
    /// <summary>
    /// Hover is dropped unless asked for, leaving both the log and lastPosition untouched by it.
    /// </summary>
    public void OnPointerEnter(PointerEventData d) { if (recordHover) Add("Enter", d); }
    public void OnPointerExit(PointerEventData d) { if (recordHover) Add("Exit", d); }
}

/// <summary>Counts drag events without allocating (for the allocation test).</summary>
internal sealed class DragCounter : Behaviour, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    public int downs, drags, ends;
    public void OnPointerDown(PointerEventData d) => downs++;
    public void OnBeginDrag(PointerEventData d) { }
    public void OnDrag(PointerEventData d) => drags++;
    public void OnEndDrag(PointerEventData d) => ends++;
    public void OnPointerUp(PointerEventData d) { }
}
