/*
 * Checks that the allocation probe books bytes to the code that allocated them. Spender allocates
 * one array of a known size in Update and another in a coroutine each frame. The test warms it up
 * with the probe off, measures four frames and compares each site's sum with four times its array
 * size.
 */
using System.Collections;
using Delve.Engine.Core;
using Xunit;

namespace Delve.Engine.Tests.Core;

public sealed class AllocationProbeTests
{
    private sealed class Spender : Behaviour
    {
        public int updateBytes, routineBytes;
        public object? keep;

        protected override void Start() => StartCoroutine(Spend());

        protected override void Update() => keep = new byte[updateBytes];

        private IEnumerator Spend()
        {
            while (true)
            {
                keep = new byte[routineBytes];
                yield return null;
            }
        }
    }

    [Fact]
    public void EachSiteIsChargedWhatItAllocatedAndNothingElse()
    {
        var scene = Scene.Reset();
        var s = new GameObject("s").AddComponent<Spender>();
        s.updateBytes = 4000;
        s.routineBytes = 20000;
        // Unmeasured frames first, so that starting the coroutine and other first-time allocations
        // stay out of the sums.
        for (int i = 0; i < 3; i++) scene.RunFrame(0.02f);
        try
        {
            AllocationProbe.enabled = true;
            AllocationProbe.Clear();
            for (int i = 0; i < 4; i++) scene.RunFrame(0.02f);
            AllocationProbe.Settle();
            var sums = AllocationProbe.Take();
            var update = sums.Find(x => x.site.stage == "Update" && x.site.type == typeof(Spender));
            var routine = sums.Find(x => x.site.stage == "routine");
            // an array's bytes are its elements plus a small header
            Assert.InRange(update.bytes, 4 * 4000, 4 * 4100);
            Assert.Equal(4, update.frames);
            Assert.InRange(routine.bytes, 4 * 20000, 4 * 20100);
            Assert.DoesNotContain(sums, x => x.site.stage == "outside any site" && x.bytes > 1000);
        }
        finally
        {
            // The switch is static, so a failed assertion must not leave it on for the tests that
            // follow.
            AllocationProbe.enabled = false;
        }
    }
}
