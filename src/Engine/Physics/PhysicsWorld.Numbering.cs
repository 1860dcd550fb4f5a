using System.Reflection;
using Jitter2;

namespace Delve.Engine.Physics;

// Jitter2 numbers bodies and shapes from one counter for the whole process, and the solver orders
// contacts by those numbers, so a game used to play differently after other worlds had come and
// gone in the same process (a test after other tests, a second run of the benchmark). When no
// other world is alive the count starts again at the beginning: every world then numbers its
// shapes as the first world of a process would. Shapes a collider built for an earlier world are
// forgotten when the new world adopts it, so that no number is given twice.
public sealed partial class PhysicsWorld
{
    private static int liveWorlds;

    private static void StartNumbering()
    {
        if (liveWorlds++ > 0) return;
        var counter = typeof(World).GetField("_idCounter", BindingFlags.Static | BindingFlags.NonPublic)
            ?? throw Missing("World._idCounter");
        counter.SetValue(null, 0UL);
    }
}
