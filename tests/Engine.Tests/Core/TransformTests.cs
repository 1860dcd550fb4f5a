/*
 * Exercises the engine's Euler conversion and its transform hierarchy. The Euler tests turn angles
 * into a quaternion and back, and pin the axis order and handedness. The transform tests build
 * small parent and child chains, then check that reparenting, point conversion, zero scale,
 * look-at and path lookup agree with each other and with worked positions. Those call Scene.Reset
 * before they create objects, because the scene is static and outlives a single test. Results pass
 * through Near and Same, which leave room for float rounding.
 */
using System.Numerics;
using Delve.Engine.Core;
using Xunit;

namespace Delve.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// The bound is strict, and a NaN distance compares as false, so a NaN component fails here
    /// too.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// Component equality would be too strict: q and -q are the same rotation, and a round trip may
    /// come back with either sign.
    /// </summary>
    private static void Same(Quaternion expected, Quaternion actual) =>
        Assert.True(Angles.Angle(expected, actual) < 0.02f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(0, 0, 60)]
    [InlineData(10, 20, 30)]
    [InlineData(-45, 170, -20)]
    [InlineData(89, 200, 5)]
    [InlineData(-80, -90, 179)]
    [InlineData(0, 180, -15)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Angles.Euler(x, y, z);
        var back = Angles.ToEuler(q);
        Same(q, Angles.Euler(back));
        // The angles themselves must return, not just the rotation. That is fair because x stays
        // strictly between -90 and 90 in these rows, where the split into three turns is unique up
        // to full turns. Wrap brings the input to the range of the result: a yaw of -90 comes back
        // as 270.
        Assert.Equal(Angles.Wrap(x), back.X, 2);
        Assert.Equal(Angles.Wrap(y), back.Y, 2);
        Assert.Equal(Angles.Wrap(z), back.Z, 2);
        Assert.InRange(back.Y, 0f, 360f);
    }

    [Theory]
    [InlineData(90, 10, 0)]   // looking straight down: yaw and roll share an axis
    [InlineData(-90, 0, 40)]
    public void EulerAnglesAtTheGimbalPoleStillNameTheSameRotation(float x, float y, float z)
    {
        var q = Angles.Euler(x, y, z);
        // Only the rotation is compared. With x at 90 just y minus z counts, so 90, 10, 0 and 90,
        // 0, -10 are the same pose, and ToEuler may return either.
        Same(q, Angles.Euler(Angles.ToEuler(q)));
    }

    [Fact]
    public void EulerAnglesApplyZThenXThenY()
    {
        var q = Angles.Euler(30, 40, 50);
        // A quaternion product applies its right factor first, so Y * X * Z turns about Z, then X,
        // then Y.
        var byAxes = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 40 * Angles.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, 30 * Angles.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 50 * Angles.Deg2Rad);
        Same(byAxes, q);
        // the left-handed frame: yaw 90 turns forward to +X, pitch 90 looks down, roll 90 turns right to up
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Angles.Euler(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Angles.Euler(90, 0, 0)));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Angles.Euler(0, 0, 90)));
    }

    // parent pose (position, yaw, uniform scale), child world position before reparenting
    [Theory]
    [InlineData(0, 0, 0, 0, 1, 1, 2, 3)]
    [InlineData(5, 0, 0, 0, 1, 1, 2, 3)]
    [InlineData(5, 1, -2, 90, 1, 1, 2, 3)]
    [InlineData(-3, 0, 4, 45, 2, 1, 0, 0)]
    [InlineData(1, 2, 3, 180, 0.5f, -4, 5, 6)]
    public void SetParentKeepsTheWorldPoseOrTheLocalValues(float px, float py, float pz, float yaw, float scale, float cx, float cy, float cz)
    {
        Scene.Reset();
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(px, py, pz);
        parent.eulerAngles = new Vector3(0, yaw, 0);
        // The scale is even on the three axes, so a turned child is not sheared and its world
        // rotation and scale can be kept.
        parent.localScale = new Vector3(scale, scale, scale);
        var child = new GameObject("child").transform;
        var worldPos = new Vector3(cx, cy, cz);
        child.position = worldPos;
        child.rotation = Angles.Euler(10, 20, 0);
        // Read back after the setter, so that the check below measures SetParent alone.
        var worldRot = child.rotation;

        child.SetParent(parent, true);
        Near(worldPos, child.position);
        Same(worldRot, child.rotation);
        // The child's local scale has to make up for the parent's: under scale 2 it becomes 0.5,
        // and the product stays 1.
        Near(Vector3.One, child.lossyScale);
        // In the second row the parent stands at x = 5, so the child at (1, 2, 3) gets the local
        // position (-4, 2, 3).
        Near(parent.InverseTransformPoint(worldPos), child.localPosition);

        child.SetParent(null, true);
        Near(worldPos, child.position);

        // Without a parent, local and world position are the same numbers. Reparenting with false
        // keeps them as local ones, so the child jumps: in the second row from (1, 2, 3) to (6, 2,
        // 3).
        var local = child.localPosition;
        child.SetParent(parent, false);
        Near(local, child.localPosition);
        Near(parent.TransformPoint(local), child.position);
    }

    [Fact]
    public void TransformPointAndItsInverseAgreeThroughAHierarchy()
    {
        Scene.Reset();
        var a = new GameObject("a").transform;
        a.localPosition = new Vector3(1, 2, 3);
        a.localEulerAngles = new Vector3(0, 90, 0);
        a.localScale = new Vector3(2, 1, 3);
        var b = new GameObject("b").transform;
        b.SetParent(a, false);
        b.localPosition = new Vector3(0, 0, 1);
        b.localEulerAngles = new Vector3(30, 0, 0);
        var p = new Vector3(0.5f, -1, 2);
        // A round trip would also pass if both directions shared a mistake, so b's world position
        // is checked against worked figures below: (0, 0, 1) scaled to (0, 0, 3), turned to (3, 0,
        // 0), plus (1, 2, 3).
        Near(p, b.InverseTransformPoint(b.TransformPoint(p)));
        // a's forward is world +X, and b sits one metre (scaled by 3) along it
        Near(new Vector3(4, 2, 3), b.position);
    }

    [Fact]
    public void ZeroScaleParentsNeverProduceNaN()
    {
        Scene.Reset();
        var parent = new GameObject("p").transform;
        parent.localScale = Vector3.Zero;
        var child = new GameObject("c").transform;
        child.position = new Vector3(1, 2, 3);
        // Both this call and the world position set after it have to turn a world point into a
        // local one, which would divide by the parent's zero scale.
        child.SetParent(parent, true);
        child.position = new Vector3(4, 5, 6);
        Assert.False(float.IsNaN(child.localPosition.X) || float.IsNaN(child.localPosition.Y) || float.IsNaN(child.localPosition.Z));
        Assert.False(float.IsNaN(parent.InverseTransformPoint(Vector3.One).X));
        Assert.False(float.IsNaN(parent.worldToLocalMatrix.M11));
    }

    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(3, 0, 0)]
    [InlineData(-1, 2, -4)]
    [InlineData(0, -5, 0.001f)] // almost straight down
    public void LookAtPointsForwardAtTheTarget(float x, float y, float z)
    {
        Scene.Reset();
        var t = new GameObject("eye").transform;
        t.position = new Vector3(1, 1, 1);
        var target = t.position + new Vector3(x, y, z);
        t.LookAt(target);
        Near(Vector3.Normalize(new Vector3(x, y, z)), t.forward);
        // In the almost vertical row up lies nearly flat, with a Y of about 0.0002, so the bound
        // sits just under zero to allow for rounding.
        Assert.True(t.up.Y >= -1e-4f, "up stays on the sky side");
        // Rules out a mirrored frame, which could still have the right forward and up.
        Near(Vector3.Cross(t.up, t.forward), t.right);
    }

    [Fact]
    public void FindFollowsAPathOfChildNames()
    {
        Scene.Reset();
        var root = new GameObject("root").transform;
        var a = new GameObject("a").transform;
        a.SetParent(root);
        var b = new GameObject("b").transform;
        b.SetParent(a);
        Assert.Same(a, root.Find("a"));
        Assert.Same(b, root.Find("a/b"));
        // A path that fails at its last step gives null, not the deepest match.
        Assert.Null(root.Find("a/c"));
        // Each name is looked up among direct children, so the grandchild b is not found without
        // its path.
        Assert.Null(root.Find("b"));
    }
}
