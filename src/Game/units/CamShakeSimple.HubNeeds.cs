namespace Delve.Game.Units;

// The camera and its rest position, handed over by the start-up; the camera code completes this class.
public partial class CamShakeSimple : Behaviour
{
    public Vector3 originalCameraPosition;
    public float shakeAmt;
    public Camera? mainCamera;
}
