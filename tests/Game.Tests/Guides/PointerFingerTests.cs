/*
 * Plays the hand's loop in fixed frames of 10 ms and reads its position and turn at chosen
 * moments. Each Run goes on from where the last one stopped, so the readings fall at about 0.5,
 * 1.125, 1.45 and 1.55 s of a 1.5 s cycle.
 */
namespace Delve.Game.Tests.Guides;

/// <summary>The tutorial hand's loop on the clock: slide, tap, pause, again.</summary>
public class PointerFingerTests
{
    [Fact]
    public void TheHandSlidesForASecondTapsForAQuarterWaitsAQuarterAndStartsAgain()
    {
        var scene = Scene.Reset();
        Screen.SetSize(540, 1200);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var root = new GameObject("Finger");
        root.transform.SetParent(canvas.transform, false);
        root.AddComponent<RectTransform>();
        var finger = root.AddComponent<PointerFinger>();
        var hand = new GameObject("Hand").AddComponent<RectTransform>();
        hand.transform.SetParent(root.transform, false);
        hand.anchoredPosition = new Vector2(0, 0);
        var end = new GameObject("End").AddComponent<RectTransform>();
        end.transform.SetParent(root.transform, false);
        end.anchoredPosition = new Vector2(100, 0);
        finger.hand = hand;
        finger.endPoint = end;
        finger.Play();
        const float dt = 1f / 100;
        void Run(float s) { for (int i = 0; i < (int)MathF.Round(s / dt); i++) scene.RunFrame(dt); }

        Run(0.5f);
        Assert.Equal(50f, hand.anchoredPosition.X, 1f);
        Run(0.5f + 0.125f);
        Assert.Equal(100f, hand.anchoredPosition.X, 0.01f);
        Assert.InRange(hand.localEulerAngles.Y, 0f, 360f);
        // Half of the quarter-second tap has passed here, so the hand has made half its turn.
        Assert.Equal(PointerFinger.rotateAngle * 0.5f, Angle(hand.localEulerAngles.Y), 2f);
        Run(0.125f + 0.2f);
        Assert.Equal(100f, hand.anchoredPosition.X, 0.01f);
        // The pause is over: back at the start, sliding again.
        Run(0.1f);
        // About 0.05 s into the new slide, at 100 units a second, the hand is near 5.
        Assert.InRange(hand.anchoredPosition.X, 0f, 10f);

        finger.Disable();
        Assert.False(root.activeSelf);
    }

    /// <summary>
    /// Maps angles above 180 to negative ones, so 350 becomes -10 and can be compared with a signed
    /// angle.
    /// </summary>
    private static float Angle(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
