/*
 * Checks how Button and Toggle respond when pointer presses are fed straight to
 * EventSystem.current. Each test resets the scene, builds its element on a 540 x 1200 canvas and
 * only then presses it, reading back tint, isOn and the calls its listeners received. Pointer
 * calls act at once: their results are asserted right after them, with no frame run in between.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.UI;
using Xunit;
using static Delve.Engine.Tests.UI.UiBuilder;

namespace Delve.Engine.Tests.UI;

public class ButtonToggleTests
{
    /// <summary>
    /// Middle of the 540 x 1200 canvas. The 200 x 120 elements are centred there, covering x 170 to
    /// 370 and y 540 to 660, so a press here hits them and (10, 10) misses.
    /// </summary>
    private static readonly Vector2 centre = new(270, 600);

    private static (Button button, Image image) MakeButton()
    {
        Scene.Reset();
        var canvas = ScreenCanvas(540, 1200);
        var image = Element<Image>(canvas.transform, "Button", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 120));
        return (image.gameObject.AddComponent<Button>(), image);
    }

    [Fact]
    public void AButtonClicksOnceAndTintsWhilePressed()
    {
        var (button, image) = MakeButton();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var es = EventSystem.current;
        es.PointerDown(0, centre);
        Assert.True(button.isPressed);
        Assert.Equal(button.pressedColor, image.tint);
        Assert.Equal(0, clicks);
        es.PointerUp(0, centre);
        Assert.Equal(1, clicks);
        Assert.Equal(button.normalColor, image.tint);

        // Sliding off before the release neither clicks nor stays tinted.
        es.PointerDown(0, centre);
        es.PointerMove(0, new Vector2(10, 10));
        Assert.Equal(button.normalColor, image.tint);
        es.PointerUp(0, new Vector2(10, 10));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AButtonThatCannotBeUsedLooksDisabledAndIgnoresClicks()
    {
        var (button, image) = MakeButton();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        var es = EventSystem.current;

        button.interactable = false;
        Assert.Equal(button.disabledColor, image.tint);
        Tap(es);
        Assert.Equal(0, clicks);

        button.interactable = true;
        var group = button.gameObject.AddComponent<CanvasGroup>();
        // The button's own flag is true again, so only the CanvasGroup on the same object blocks
        // the next tap.
        group.interactable = false;
        Tap(es);
        Assert.Equal(0, clicks);
        Assert.Equal(button.disabledColor, image.tint);

        group.interactable = true;
        Tap(es);
        Assert.Equal(1, clicks);

        button.enabled = false;
        Tap(es);
        Assert.Equal(1, clicks);

        // A listener that throws is logged; the ones after it still run.
        button.enabled = true;
        button.onClick.RemoveAllListeners();
        // Debug.console is static, so its value is saved here and put back in finally, even if the
        // tap throws.
        bool console = Debug.console;
        Debug.console = false;
        try
        {
            button.onClick.AddListener(() => throw new InvalidOperationException("listener fault"));
            button.onClick.AddListener(() => clicks++);
            Tap(es);
        }
        finally { Debug.console = console; }
        // One click from the tap made once the group was interactable again, plus one from the
        // listener added after the thrower.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AToggleFlipsOnClickAndTellsItsListeners()
    {
        Scene.Reset();
        var canvas = ScreenCanvas(540, 1200);
        var box = Element<Image>(canvas.transform, "Toggle", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 120));
        var check = Element<Image>(box.transform, "Check", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
        var toggle = box.gameObject.AddComponent<Toggle>();
        toggle.graphic = check;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);
        // The graphic was assigned after the toggle was added; one frame runs before the check is
        // expected to be hidden for isOn false.
        Scene.Active.RunFrame(1 / 60f);
        Assert.False(check.enabled);

        var es = EventSystem.current;
        Tap(es);
        Assert.True(toggle.isOn);
        Assert.True(check.enabled);
        Tap(es);
        Assert.False(toggle.isOn);

        toggle.isOn = false;                  // no change, no call
        toggle.SetIsOnWithoutNotify(true);    // change without a call
        Assert.True(check.enabled);
        toggle.interactable = false;
        Tap(es);
        Assert.True(toggle.isOn);
        // The two taps supply true, then false. The repeated false, the silent set and the tap on
        // the non-interactable toggle add nothing.
        Assert.Equal(new[] { true, false }, seen);
    }

    private static void Tap(EventSystem es)
    {
        es.PointerDown(0, centre);
        es.PointerUp(0, centre);
    }
}
