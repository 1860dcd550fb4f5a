namespace Delve.Game.Items;

public partial class Nugget
{
    // The carrying unit's landing animation keeps its ends here and runs on callbacks made once per
    // pooled nugget, so collecting a ball allocates nothing.
    internal Vector3 landStart, landTarget;
    internal Action<float>? landFlight, landSettle;
    internal Action? landMid, landEnd, landFlash;
}
