namespace Delve.Game.Units;

public partial class PlayerController
{
    /// <summary>One physics step: camera rig, pad steering or the elevator ride or standing, the dig countdown.</summary>
    public override void Move(float deltaTime, Plane[]? planes)
    {
        Tick(deltaTime);
    }
}
