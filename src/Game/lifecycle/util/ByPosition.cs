namespace Delve.Game.Lifecycle.Utilities;

/// <summary>Orders points ascending by (x + xcen) + (y + ycen)·ymul + (z + zcen)·zmul.</summary>
public sealed class ByPosition : IComparer<Vector3>
{
    public float xcen, ycen, zcen;
    public float ymul, zmul;

    public int Compare(Vector3 va, Vector3 vb)
    {
        float a = Key(va), b = Key(vb);
        return a > b ? 1 : a < b ? -1 : 0;
    }

    private float Key(Vector3 v) => (v.X + xcen) + (v.Y + ycen) * ymul + (v.Z + zcen) * zmul;
}
