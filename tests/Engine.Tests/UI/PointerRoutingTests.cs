using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.UI;
using Xunit;
using static Delve.Engine.Tests.UI.UiBuilder;

namespace Delve.Engine.Tests.UI;

public class PointerRoutingTests
{
    private readonly List<string> log = new();
    private Canvas canvas = null!;

    // A full-screen pad under two overlapping 200 x 200 boxes: A at (100..300, 100..300), B at (200..400, 200..400).
    private (PointerRecorder pad, PointerRecorder a, PointerRecorder b) Build()
    {
        Scene.Reset();
        canvas = ScreenCanvas(540, 1200);
        var pad = Stretch(canvas.transform, "Pad").gameObject.AddComponent<PointerRecorder>();
        var a = Element<Image>(canvas.transform, "A", Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200)).gameObject.AddComponent<PointerRecorder>();
        var b = Element<Image>(canvas.transform, "B", Vector2.Zero, new Vector2(200, 200), new Vector2(200, 200)).gameObject.AddComponent<PointerRecorder>();
        pad.log = a.log = b.log = log;
        return (pad, a, b);
    }

    [Fact]
    public void TheTopmostElementUnderThePointerTakesThePress()
    {
        var (_, _, b) = Build();
        var es = EventSystem.current;
        Tap(es, 250, 250);   // A and B overlap here; B is the later sibling
        Tap(es, 150, 150);   // A only
        Tap(es, 350, 350);   // B only
        Assert.Equal(new[] { "B:Down", "B:Up", "B:Click", "A:Down", "A:Up", "A:Click", "B:Down", "B:Up", "B:Click" }, log);

        // A canvas with a higher sorting order draws over and takes the press, whatever the hierarchy says.
        log.Clear();
        var top = ScreenCanvas(540, 1200, sortingOrder: 5, name: "Top");
        var c = Element<Image>(top.transform, "C", Vector2.Zero, new Vector2(240, 240), new Vector2(20, 20)).gameObject.AddComponent<PointerRecorder>();
        c.log = log;
        b.transform.SetAsLastSibling();
        Tap(es, 250, 250);
        Assert.Equal(new[] { "C:Down", "C:Up", "C:Click" }, log);
    }

    [Fact]
    public void ThePadGetsWhatNothingElseTakes()
    {
        Build();
        var es = EventSystem.current;
        Tap(es, 500, 1000);
        Assert.Equal(new[] { "Pad:Down", "Pad:Up", "Pad:Click" }, log);

        // A panel that is a raycast target without handlers shields the pad; a click on its label reaches its button.
        log.Clear();
        var panel = Element<Image>(canvas.transform, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        var button = Element<Image>(panel.transform, "OK", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 60)).gameObject.AddComponent<PointerRecorder>();
        button.log = log;
        var label = Element<Text>(button.transform, "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 60));
        label.raycastTarget = true;
        Tap(es, 270 + 120, 600);
        Tap(es, 270, 600);
        Assert.Equal(new[] { "OK:Down", "OK:Up", "OK:Click" }, log);

        // Hidden, disabled and non-blocking elements let the pointer through to the pad.
        log.Clear();
        panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Tap(es, 270, 600);
        Assert.Equal(new[] { "Pad:Down", "Pad:Up", "Pad:Click" }, log);
    }

    [Fact]
    public void DragEventsGoToTheElementThatTookTheDownInTouchOrder()
    {
        var (_, a, _) = Build();
        var es = EventSystem.current;
        es.PointerDown(0, new Vector2(150, 150));
        es.PointerMove(0, new Vector2(152, 150));      // inside the threshold: no drag yet
        es.PointerMove(0, new Vector2(180, 150));      // begins the drag
        es.PointerMove(0, new Vector2(350, 350));      // over B and off A: still A's drag
        es.PointerMove(0, new Vector2(500, 1000));     // over the pad
        es.PointerUp(0, new Vector2(500, 1000));
        Assert.Equal(new[] { "A:Down", "A:BeginDrag", "A:Drag", "A:Drag", "A:Drag", "A:Up", "A:EndDrag" }, log);
        Assert.Equal(new Vector2(500, 1000), a.lastPosition);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(9.5f, true)]
    [InlineData(10f, false)]
    [InlineData(60f, false)]
    public void AClickNeedsTheReleaseOnTheSameElementWithoutADrag(float move, bool clicks)
    {
        Build();
        var es = EventSystem.current;
        es.PointerDown(0, new Vector2(120, 120));
        es.PointerMove(0, new Vector2(120 + move, 120));
        es.PointerUp(0, new Vector2(120 + move, 120));
        Assert.Equal(clicks, log.Contains("A:Click"));
        Assert.Equal(!clicks, log.Contains("A:EndDrag"));

        // Released over another element: no click for either.
        log.Clear();
        es.PointerDown(0, new Vector2(150, 150));
        es.PointerUp(0, new Vector2(500, 1000));
        Assert.Equal(new[] { "A:Down", "A:Up" }, log);
    }

    [Fact]
    public void EnterAndExitFollowAPressedPointerAndExitComesOnLift()
    {
        var (pad, a, b) = Build();
        pad.recordHover = a.recordHover = b.recordHover = true;
        var es = EventSystem.current;
        es.PointerDown(0, new Vector2(150, 150));
        es.PointerMove(0, new Vector2(350, 350));
        es.PointerUp(0, new Vector2(350, 350));
        Assert.Equal(new[] { "A:Enter", "A:Down", "A:Exit", "B:Enter", "A:BeginDrag", "A:Drag", "A:Up", "A:EndDrag", "B:Exit" }, log);
    }

    [Fact]
    public void LosingFocusReleasesAHeldPointerAndTellsTheScene()
    {
        var (pad, _, _) = Build();
        var listener = new GameObject("Listener").AddComponent<FocusListener>();
        var es = EventSystem.current;
        es.PointerDown(0, new Vector2(500, 1000));
        es.PointerMove(0, new Vector2(500, 900));
        es.ApplicationFocus(false);
        Assert.Equal(new[] { "Pad:Down", "Pad:BeginDrag", "Pad:Drag", "Pad:Up", "Pad:EndDrag" }, log);
        Assert.Equal(new[] { false }, listener.changes);
        Assert.False(es.anyPointerDown);

        // The next touch starts afresh; a second finger is a pointer of its own.
        log.Clear();
        es.PointerDown(0, new Vector2(150, 150));
        es.PointerDown(1, new Vector2(500, 1000));
        es.PointerUp(1, new Vector2(500, 1000));
        es.PointerUp(0, new Vector2(150, 150));
        Assert.Equal(new[] { "A:Down", "Pad:Down", "Pad:Up", "Pad:Click", "A:Up", "A:Click" }, log);
    }

    [Fact]
    public void AHandlerThatThrowsIsLoggedAndRoutingGoesOn()
    {
        Build();
        var thrower = Element<Image>(canvas.transform, "Thrower", Vector2.Zero, new Vector2(0, 0), new Vector2(50, 50)).gameObject.AddComponent<ThrowingHandler>();
        int before = Debug.exceptionCount;
        var es = EventSystem.current;
        bool console = Debug.console;
        Debug.console = false;
        try { Tap(es, 10, 10); }
        finally { Debug.console = console; }
        Assert.Equal(before + 1, Debug.exceptionCount);
        Assert.False(es.anyPointerDown);
        Assert.NotNull(thrower);
    }

    [Fact]
    public void AButtonStandingInTheWorldIsPressedWhereTheCameraShowsIt()
    {
        var (pad, _, _) = Build();
        var cam = new GameObject("Camera").AddComponent<Delve.Engine.Rendering.Camera>();
        Delve.Engine.Rendering.Camera.main = cam;
        try
        {
            var go = new GameObject("Popup canvas");
            var world = go.AddComponent<Canvas>();
            world.renderMode = RenderMode.WorldSpace;
            world.rectTransform.sizeDelta = new Vector2(200, 100);
            go.transform.position = new Vector3(0, 0, 10);
            go.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
            var button = Stretch(go.transform, "WorldButton").gameObject.AddComponent<Button>();
            int clicks = 0;
            button.onClick.AddListener(() => clicks++);
            var es = EventSystem.current;

            // World-space canvases lie under the screen-space ones: the pad covers the screen and wins.
            Tap(es, 270, 600);
            Assert.Equal(0, clicks);
            pad.gameObject.SetActive(false);
            Tap(es, 270, 600);
            Assert.Equal(1, clicks);
            Tap(es, 270, 1100);
            Assert.Equal(1, clicks);
        }
        finally { Delve.Engine.Rendering.Camera.main = null; }
    }

    [Fact]
    public void PointerEventsInjectedDuringAFrameReachThePadInThatFrame()
    {
        var (pad, _, _) = Build();
        var finger = new GameObject("Demo finger").AddComponent<ScriptedFinger>();
        for (int i = 0; i < 6; i++) Scene.Active.RunFrame(1 / 60f);
        Assert.Equal(new[] { "Pad:Down", "Pad:BeginDrag", "Pad:Drag", "Pad:Drag", "Pad:Up", "Pad:EndDrag" }, log);
        Assert.Equal(new Vector2(500, 760), pad.lastPosition);
        Assert.Equal(6, finger.frames);
    }

    /// <summary>Steers like the demo player: one pointer call per frame from Update.</summary>
    private sealed class ScriptedFinger : Behaviour
    {
        public int frames;

        protected override void Update()
        {
            var es = EventSystem.current;
            switch (frames++)
            {
                case 0: es.PointerDown(0, new Vector2(500, 1000)); break;
                case 1: es.PointerMove(0, new Vector2(500, 920)); break;
                case 2: es.PointerMove(0, new Vector2(500, 840)); break;
                case 3: es.PointerUp(0, new Vector2(500, 760)); break;
            }
        }
    }

    /// <summary>
    /// A window's button sits deep in panels: the first press there, deeper than any before, walks
    /// and keeps its chain of hovered objects in lists that already have the room.
    /// </summary>
    [Fact]
    public void AFirstPressDeepInNestedPanelsAllocatesNothing()
    {
        Build();
        var es = EventSystem.current;
        var parent = canvas.transform;
        for (int i = 0; i < 14; i++) parent = Stretch(parent, "Panel" + i, 2).transform;
        // A shallow press first, on the pad at the edge the panels leave free: the first layout and
        // the pointer's first use are not this test's.
        Tap(es, 1, 1);
        Tap(es, 1, 1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Tap(es, 270, 600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Panel13", es.RaycastAt(new Vector2(270, 600))?.name);
    }

    private static void Tap(EventSystem es, float x, float y)
    {
        es.PointerDown(0, new Vector2(x, y));
        es.PointerUp(0, new Vector2(x, y));
    }

    private sealed class FocusListener : Behaviour
    {
        public readonly List<bool> changes = new();
        protected internal override void OnApplicationFocus(bool hasFocus) => changes.Add(hasFocus);
    }

    private sealed class ThrowingHandler : Behaviour, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("boom");
    }
}
