/*
 * Covers the player's counted freeze and the popups that wait for it to reach zero. Freeze and
 * Defrost must balance, and the Defrost that reaches zero also hands out the next waiting popup.
 * The tests inject named stub popups and record the names passed to the callback, so the list
 * gives both which popups opened and in what order.
 */
namespace Delve.Game.Tests.Units;

/// <summary>The freeze protocol and the popup queue that waits on it.</summary>
public class FreezeAndPopupTests
{
    private static Template Popup(string name) => new(name, parent =>
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go;
    });

    [Fact]
    public void NestedFreezesNeedAsManyDefrostsAndAnExtraOneIsLogged()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var p = w.level.player!;
        var warnings = new List<string>();
        // Collects messages of every level. The sink is registered on the static Debug class, so
        // the finally block must remove it or it would go on receiving output from later tests.
        Action<Debug.Level, string> sink = (_, m) => warnings.Add(m);
        Debug.AddSink(sink);
        try
        {
            p.Freeze();
            p.Freeze();
            p.Freeze();
            Assert.False(p.inputPad!.gameObject.activeSelf);
            p.Defrost();
            p.Defrost();
            // Three freezes less two defrosts leave one, so the player stays frozen.
            Assert.True(p.frozen);
            p.Defrost();
            Assert.False(p.frozen);
            Assert.True(p.inputPad.gameObject.activeSelf);
            Assert.DoesNotContain("Unexpected call to Defrost()", warnings);
            p.Defrost();
            // The surplus call leaves the count at 0. At -1 the next Freeze would only bring it
            // back to 0 and the player would not be frozen.
            Assert.Equal(0, p.freeze);
            Assert.Contains("Unexpected call to Defrost()", warnings);
        }
        finally { Debug.RemoveSink(sink); }
    }

    [Fact]
    public void AWaitingOrdinaryPopupIsReplacedByANewerOne()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var p = w.level.player!;
        var shown = new List<string>();
        p.Freeze();
        p.InjectPopup(Popup("First"), go => shown.Add(go.name), false);
        p.InjectPopup(Popup("Second"), go => shown.Add(go.name), false);
        Assert.Empty(shown);
        // The newer popup took the older one's place instead of lining up behind it.
        Assert.Single(p.popupQueue);
        p.Defrost();
        Assert.Equal(new[] { "Second" }, shown);
        Assert.Empty(p.popupQueue);
    }

    [Fact]
    public void MustSeePopupsQueueAndAnOrdinaryOneAfterThemIsDropped()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var p = w.level.player!;
        var shown = new List<string>();
        p.Freeze();
        p.InjectPopup(Popup("Ordinary"), go => shown.Add(go.name), false);
        p.InjectPopup(Popup("MustA"), go => shown.Add(go.name), true);
        p.InjectPopup(Popup("MustB"), go => shown.Add(go.name), true);
        // This one is ordinary and arrives behind waiting must-see popups, so it is dropped, while
        // the ordinary one queued before them keeps its place. That leaves three of the four.
        p.InjectPopup(Popup("Late"), go => shown.Add(go.name), false);
        Assert.Equal(3, p.popupQueue.Count);
        // Each unfreeze releases one; a popup that freezes on opening holds back the next.
        for (int i = 0; i < 3; i++)
        {
            p.Defrost();
            p.Freeze();
        }
        // A last unfreeze with the queue already drained: were the late popup still held
        // somewhere, it would appear here as a fourth name.
        p.Defrost();
        Assert.Equal(new[] { "Ordinary", "MustA", "MustB" }, shown);
    }

    [Fact]
    public void APopupWhileNotFrozenShowsAtOnce()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var p = w.level.player!;
        GameObject? made = null;
        p.InjectPopup(Popup("Now"), go => made = go, false);
        Assert.NotNull(made);
        // The popup is built below the player's own transform, not at the scene root.
        Assert.True(made!.transform.IsChildOf(p.transform));
        Assert.Empty(p.popupQueue);
    }
}
