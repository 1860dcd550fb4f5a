/*
 * Keeps one 32-bit row per layer, where bit b of row a means the two collide; edits notify the
 * current world.
 */
namespace Delve.Engine.Physics;

/// <summary>Which layers collide with which; all pairs collide until told otherwise.</summary>
public static class LayerMatrix
{
    private static readonly uint[] rows = CreateRows();

    private static uint[] CreateRows()
    {
        var r = new uint[32];
        Array.Fill(r, uint.MaxValue);
        return r;
    }

    public static bool Collides(int a, int b) => (rows[a] & (1u << b)) != 0;

    public static void Set(int a, int b, bool collide)
    {
        // Writes both rows to keep the matrix symmetric: Set(2, 5, false) clears bit 5 of row 2
        // and bit 2 of row 5.
        if (collide) { rows[a] |= 1u << b; rows[b] |= 1u << a; }
        else { rows[a] &= ~(1u << b); rows[b] &= ~(1u << a); }
        PhysicsWorld.current?.LayerMatrixChanged();
    }

    public static void Reset()
    {
        Array.Fill(rows, uint.MaxValue);
        PhysicsWorld.current?.LayerMatrixChanged();
    }
}
