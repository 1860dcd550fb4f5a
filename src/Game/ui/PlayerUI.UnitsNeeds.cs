namespace Delve.Game.UI;

// The floating capacity and level bars above the player as the player drives them; the display code
// completes this class. Until then it keeps what it was told to show.
public partial class PlayerUI : Behaviour
{
    public int shownCount, shownMax, shownLevel;
    public float shownProgress;

    public virtual void Initialize(Camera? cam, Transform? camTr) { }
    public virtual void Tick(float deltaTime) { }
    public virtual void UpdateBalls(int ct, int max)
    {
        shownCount = ct;
        shownMax = max;
    }
    public virtual void UpdateProgress(float prog) => shownProgress = prog;
    public virtual void UpdateLevel(int lvl) => shownLevel = lvl;
    public virtual void LevelUp(int lvl, int oldc, int newc) => shownLevel = lvl;
    public virtual void Enable() => gameObject.SetActive(true);
    public virtual void Disable() => gameObject.SetActive(false);
}
