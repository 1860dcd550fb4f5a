/*
 * Checks which object a press on the screen reaches, by raycasting at points taken from the
 * corners of drawn graphics. UILayout.Run comes first so that those corners are up to date.
 */
namespace Delve.Game.Tests.UI;

public class PointerTests
{
    [Fact]
    public void TheSettingsButtonTakesItsPressAndEverywhereElseTheCountersLetItThroughToThePad()
    {
        using var w = new WorldFixture();
        var ui = HudFixture.Over(w);
        var pad = w.level.player!.inputPad!;
        var es = EventSystem.current;
        UILayout.Run();

        var settings = ui.settingsContainer!.GetComponentInChildren<Image>()!;
        var onButton = (settings.corner0 + settings.corner2) * 0.5f;
        // A miss would pass this check too; the next one requires a hit on a child of the settings
        // container.
        Assert.NotSame(pad.gameObject, es.RaycastAt(onButton));
        Assert.Same(ui.settingsContainer, es.RaycastAt(onButton)?.transform.parent?.gameObject);

        // The counters and the bar are only pictures: the pad below takes presses on them.
        var counter = ui.coins!;
        var onCounter = (counter.corner0 + counter.corner2) * 0.5f;
        Assert.Same(pad.gameObject, es.RaycastAt(onCounter));
        Assert.Same(pad.gameObject, es.RaycastAt(new Vector2(Screen.width * 0.5f, Screen.height * 0.4f)));
    }
}
