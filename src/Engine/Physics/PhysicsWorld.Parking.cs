using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

// Jitter2 cannot take a removed body back, and a new body costs a few hundred bytes (its contact
// and constraint sets, its shape list). Bodies that leave the simulation (a pooled nugget, a broken
// block) are parked instead: without shapes they are in no broad-phase tree and touch nothing, and
// as static bodies they are never stepped, so a parked body costs memory only. The next body the
// game needs takes a parked one.
public sealed partial class PhysicsWorld
{
    private readonly Stack<RigidBody> parkedBodies = new(256);

    /// <summary>Jitter2 bodies waiting for reuse (diagnostics and tests).</summary>
    internal int parkedCount => parkedBodies.Count;

    private void Park(RigidBody body)
    {
        RemoveShapes(body);
        // Static zeroes the velocities, drops the body's links to others and puts it to sleep.
        body.MotionType = MotionType.Static;
        body.Force = JVector.Zero;
        body.Torque = JVector.Zero;
        body.EnableCcd = false;
        body.Tag = null;
        parkedBodies.Push(body);
    }

    /// <summary>Takes every shape off (one by one, last first: Jitter2's ClearShapes walks them through a boxed enumerator).</summary>
    private static void RemoveShapes(RigidBody body)
    {
        var shapes = body.Shapes;
        for (int i = shapes.Count - 1; i >= 0; i--) body.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
    }

    private RigidBody TakeBody() => parkedBodies.Count > 0 ? parkedBodies.Pop() : NewBody();
}
