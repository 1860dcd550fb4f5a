using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

// Jitter2 cannot take a removed body back, and a new body costs a kilobyte or so (its contact and
// constraint sets, its shape list, its island). Bodies that leave the simulation (a pooled nugget, a
// broken block) are parked instead: without shapes they are in no broad-phase tree and touch
// nothing, and as static bodies they are never stepped, so a parked body costs memory only. A
// body that is only switched off keeps its own parked body for its return, with the room its sets
// grew to: were parked bodies shared, a burst of pieces would take the bodies of the nuggets in
// the pool, and the next nuggets would find none left. A destroyed one hands its body to the
// shared stack, where the next body the game needs takes it.
public sealed partial class PhysicsWorld
{
    private readonly Stack<RigidBody> parkedBodies = new(256);

    /// <summary>Jitter2 bodies waiting for reuse (diagnostics and tests).</summary>
    internal int parkedCount => parkedBodies.Count;

    private void Park(PhysicsBody e, RigidBody body)
    {
        RemoveShapes(body);
        // Static zeroes the velocities, drops the body's links to others and puts it to sleep.
        body.MotionType = MotionType.Static;
        body.Force = JVector.Zero;
        body.Torque = JVector.Zero;
        body.EnableCcd = false;
        body.Tag = null;
        if (e.gone) parkedBodies.Push(body);
        else e.parked = body;
    }

    /// <summary>Hands a destroyed body's own parked body to the shared stack.</summary>
    private void Release(PhysicsBody? e)
    {
        if (e?.parked == null || !e.gone) return;
        parkedBodies.Push(e.parked);
        e.parked = null;
    }

    /// <summary>Takes every shape off (one by one, last first: Jitter2's ClearShapes walks them through a boxed enumerator).</summary>
    private static void RemoveShapes(RigidBody body)
    {
        var shapes = body.Shapes;
        for (int i = shapes.Count - 1; i >= 0; i--) body.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
    }

    private RigidBody TakeBody(PhysicsBody e)
    {
        var own = e.parked;
        if (own == null) return parkedBodies.Count > 0 ? parkedBodies.Pop() : NewBody(e);
        e.parked = null;
        return own;
    }
}
