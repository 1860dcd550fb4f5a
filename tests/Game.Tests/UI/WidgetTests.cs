/*
 * Checks two small widgets in a bare scene: a toggle whose handle slides between two places, and a
 * button that pulses. Slider builds the toggle by hand, wires its fields and initializes it. The
 * tests then switch or pulse and run frames until the movement is over.
 */
namespace Delve.Game.Tests.UI;

public class WidgetTests
{
    private static ToggleSlider Slider()
    {
        HudFixture.Bare(1080, 2400);
        var root = new GameObject("Slider");
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(160, 70);
        var toggle = root.AddComponent<Toggle>();
        var back = root.AddComponent<Image>();
        var handleGo = new GameObject("Handle");
        handleGo.transform.SetParent(root.transform, false);
        var handle = handleGo.AddComponent<RectTransform>();
        // The off place, set before Initialize; the on place is its mirror, +45.
        handle.anchoredPosition = new Vector2(-45, 0);
        handleGo.AddComponent<Image>();
        var slider = root.AddComponent<ToggleSlider>();
        slider.handle = handle;
        slider.toggle = toggle;
        slider.background = back;
        // Comes after the fields are wired, since it hooks the slider to its toggle.
        slider.Initialize();
        return slider;
    }

    [Fact]
    public void SwitchingOnSlidesTheHandleToTheMirrorOfItsOffPlaceInAFifthOfASecond()
    {
        var slider = Slider();
        slider.Switch(true);
        // 6 frames, about half of the 0.2 s slide; the next run adds 7, and 13 frames are 0.217 s,
        // past its end.
        HudFixture.Run(0.1f);
        float mid = slider.handle!.anchoredPosition.X;
        Assert.InRange(mid, -40f, 40f);
        HudFixture.Run(0.12f);
        Assert.Equal(new Vector2(45, 0), slider.handle.anchoredPosition);
        Assert.Equal(slider.backgroundEnabled, slider.background!.color);
        Assert.Equal(slider.handleEnabled, slider.handleImg!.color);

        slider.Switch(false);
        HudFixture.Run(0.22f);
        Assert.Equal(new Vector2(-45, 0), slider.handle.anchoredPosition);
        Assert.Equal(slider.backgroundDisabled, slider.background.color);
    }

    [Fact]
    public void ClickingTheToggleSlidesAndSettingUpAgainKeepsOneListener()
    {
        var slider = Slider();
        // A second set-up on top of the one in Slider: the toggle must still have a single
        // listener.
        slider.Initialize();
        Assert.Equal(1, slider.toggle!.onValueChanged.listenerCount);
        slider.toggle.isOn = true;
        HudFixture.Run(0.25f);
        Assert.Equal(new Vector2(45, 0), slider.handle!.anchoredPosition);
        // The other way in: the first slide was started from the toggle, this one from the
        // slider's own property.
        slider.isOn = false;
        HudFixture.Run(0.25f);
        Assert.Equal(new Vector2(-45, 0), slider.handle.anchoredPosition);
        Assert.False(slider.isOn);
    }

    [Fact]
    public void APulseGrowsByATenthAndComesBack()
    {
        HudFixture.Bare(1080, 2400);
        var go = Component.Instantiate(new Template("Button", parent =>
        {
            var b = new GameObject("Button");
            b.transform.localScale = new Vector3(2, 2, 2);
            b.AddComponent<EffectUIElement>().pulseRoot = b.transform;
            return b;
        }), null);
        var fx = go.GetComponent<EffectUIElement>()!;
        fx.Pulse();
        float top = 0f;
        // 30 frames are 0.5 s, enough for the whole pulse; top keeps the largest scale seen.
        for (int i = 0; i < 30; i++)
        {
            HudFixture.Run(HudFixture.FrameTime);
            top = MathF.Max(top, go.transform.localScale.X);
        }
        // The pulse is relative to the template's own scale: 2 × 1.1 = 2.2, and then back to 2,
        // not to 1.
        Assert.Equal(2.2f, top, 2);
        Assert.Equal(2f, go.transform.localScale.X, 3);
    }
}
