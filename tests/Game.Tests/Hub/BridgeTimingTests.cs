/*
 * Runs the animations frame by frame and compares the moments they finish with the moments they
 * should. One test records when each plank of a bridge has risen and when its glow has gone out;
 * the other follows a bought tile's content up from under water and checks that its bridge starts
 * only after that. Both reset the scene before building their objects and advance time only
 * through RunFrame.
 */
namespace Delve.Game.Tests.Hub;

/// <summary>Plank and content animations; they need the running tween engine.</summary>
public class BridgeTimingTests
{

    private static (Bridge bridge, Material[] mats) SixPlanks()
    {
        var o = new GameObject("bridge");
        var b = o.AddComponent<Bridge>();
        b.tiles = new Transform[6];
        var mats = new Material[6];
        for (int i = 0; i < 6; i++)
        {
            var slot = new GameObject("slot" + i);
            slot.transform.SetParent(o.transform, false);
            var plank = new GameObject("plank" + i);
            plank.transform.SetParent(slot.transform, false);
            plank.AddComponent<MeshFilter>();
            var r = plank.AddComponent<MeshRenderer>();
            r.sharedMaterial = new Material("wood");
            mats[i] = r.material;
            b.tiles[i] = plank.transform;
        }
        b.collider = o.AddComponent<MeshCollider>();
        return (b, mats);
    }

    [Fact]
    public void PlanksRiseAFifteenthOfASecondApartAndFlashAfterTheirRise()
    {
        var scene = Scene.Reset();
        var (b, mats) = SixPlanks();
        b.Build();
        // Sample every plank at a few moments relative to its own start, 0.15 s · i.
        float t = 0f;
        // A frame of about 0.008 s keeps the sampling error well inside the 0.03 s windows checked
        // at the end.
        const float dt = 1f / 120f;
        var risen = new float[6];
        var dark = new float[6];
        // -1 means not seen yet, so only the first moment is recorded, and a plank that never
        // arrives fails the range check.
        for (int i = 0; i < 6; i++) { risen[i] = -1f; dark[i] = -1f; }
        // The last plank starts at 0.75 s and is dark by 1.17 s, so 1.3 s covers them all.
        while (t < 1.3f)
        {
            scene.RunFrame(dt);
            t += dt;
            for (int i = 0; i < 6; i++)
            {
                float start = 0.15f * i;
                float y = b.tiles[i].localPosition.Y;
                if (t < start - 0.01f) Assert.Equal(Bridge.underWater, y, 3);
                if (risen[i] < 0f && MathF.Abs(y) < 1e-4f) risen[i] = t;
                // Waiting until 0.2 s after the start keeps a dark reading from before the flash
                // from being taken for its end.
                if (dark[i] < 0f && mats[i].GetColor(Material.EmissionColor).r < 1e-4f && t > start + 0.2f) dark[i] = t;
            }
        }
        for (int i = 0; i < 6; i++)
        {
            // Plank 2, for example, starts at 0.3 s, must be up between 0.49 and 0.52 s, and dark
            // between 0.69 and 0.72 s.
            Assert.InRange(risen[i], 0.15f * i + 0.19f, 0.15f * i + 0.22f);
            Assert.InRange(dark[i], 0.15f * i + 0.39f, 0.15f * i + 0.42f);
        }
    }

    [Fact]
    public void BoughtContentRisesFromUnderWaterInHalfASecondThenBuildsItsBridge()
    {
        var scene = Scene.Reset();
        GameStatics.Reset();
        var o = new GameObject("shop");
        var tile = o.AddComponent<UnlockableTile>();
        tile.cost = tile.payed = 10;
        var content = new GameObject("content");
        content.transform.SetParent(o.transform, false);
        content.SetActive(false);
        tile.content = content;
        var (bridge, _) = SixPlanks();
        bridge.gameObject.SetActive(false);
        tile.bridge = bridge;

        tile.EnableContent();
        Assert.True(content.activeSelf);
        // The content is already lowered when the call returns, before any frame has run.
        Assert.Equal(UnlockableTile.underWater, content.transform.localPosition.Y, 3);
        // 27 frames are 0.45 s, so the content is still rising and the bridge must wait; six more
        // make 0.55 s, past the half second.
        for (int f = 0; f < 27; f++) scene.RunFrame(1f / 60f);
        Assert.False(bridge.gameObject.activeSelf);
        for (int f = 0; f < 6; f++) scene.RunFrame(1f / 60f);
        Assert.Equal(0f, content.transform.localPosition.Y, 3);
        Assert.True(bridge.gameObject.activeSelf);
    }
}
