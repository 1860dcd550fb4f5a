using System.Globalization;

namespace Delve.Game.UI;

/// <summary>
/// The world-space canvas above the player, always facing the camera: the basket counter "{0}/{1}",
/// which turns into a pulsing "满了   " while the basket is full, and the player level with its
/// progress fill. A level-up shows its window <see cref="windowDisplayTime"/> later through the popup queue.
/// </summary>
public partial class PlayerUI : Behaviour
{
    // The callbacks handed to tweens, adverts and timed calls are made with the object, not at
    // their first use in play.
    public PlayerUI()
    {
        hideProgress = HideProgress;
        showLevelPopUp = ShowLevelPopUp;
    }

    /// <summary>Seconds of the level group's show and hide.</summary>
    public const float scaleTime = 0.2f;
    /// <summary>Seconds of one half of the full-basket pulse.</summary>
    public const float blinkRate = 0.5f;
    public const float blinkExtraSize = 0.25f;
    /// <summary>Seconds from a level-up to its window.</summary>
    public const float windowDisplayTime = 1.5f;

    public const string fullText = "满了   ";

    public PlayerController? player;
    public Canvas? canvas;
    public Color blinkColor = new(1f, 0.35f, 0.3f);
    /// <summary>The level group.</summary>
    public GameObject? progress;
    public Text? level;
    public Text? balls;
    public Image? progressBar;
    public Template? levelUpPrefab;

    public Transform? progressTrans, canvasTrans, camTrans, ballsTrans;
    public Color ballsColor = Color.white;
    public float blinkColorR, blinkColorG, blinkColorB;
    public bool blink;
    public float blinkTime;
    /// <summary>The pulse is shrinking.</summary>
    public bool on;
    public int newLvl, oldCap, newCap;

    private ShowPopup? showLevelPopUp;
    private Action? hideProgress;

    public void Initialize(Camera? cam, Transform? camTr)
    {
        canvasTrans = canvas != null ? canvas.transform : transform;
        progressTrans = progress?.transform;
        ballsTrans = balls?.transform;
        if (canvas != null) canvas.worldCamera = cam;
        camTrans = camTr;
        if (balls != null) ballsColor = balls.color;
        blinkColorR = blinkColor.r;
        blinkColorG = blinkColor.g;
        blinkColorB = blinkColor.b;
    }

    /// <summary>
    /// Faces the camera again after the frame's tweens: the unit's turn tween runs between physics
    /// steps and would otherwise tilt the counter with it.
    /// </summary>
    protected override void LateUpdate()
    {
        if (canvasTrans != null && camTrans != null) canvasTrans.rotation = camTrans.rotation;
    }

    /// <summary>One movement step of the player (every physics step).</summary>
    public void Tick(float deltaTime)
    {
        if (canvasTrans != null && camTrans != null) canvasTrans.rotation = camTrans.rotation;
        if (!blink) return;
        if (on)
        {
            blinkTime -= deltaTime;
            if (blinkTime <= 0f)
            {
                blinkTime = MathF.Abs(blinkTime);
                on = false;
            }
        }
        else
        {
            blinkTime += deltaTime;
            if (blinkTime >= blinkRate) on = true;
        }
        float s = 1f + blinkTime / blinkRate * blinkExtraSize;
        if (ballsTrans != null) ballsTrans.localScale = new Vector3(s, s, s);
        if (balls != null) balls.color = new Color(blinkColorR, blinkColorG, blinkColorB, 1f);
    }

    public void UpdateBalls(int ct, int max)
    {
        if (balls == null) return;
        if (player != null && player.keepDigging)
        {
            if (blink) ResetStyle();
            balls.text = CompactAmounts.Of(ct);
            return;
        }
        if (ct >= max)
        {
            blink = true;
            blinkTime = 0f;
            on = true;
            balls.text = fullText;
            return;
        }
        balls.text = CountOfTexts.Of(ct, max);
        if (blink) ResetStyle();
    }

    /// <summary>Blink off, the counter's own colour back, scale 1.</summary>
    public void ResetStyle()
    {
        blink = false;
        if (balls != null) balls.color = ballsColor;
        if (ballsTrans != null) ballsTrans.localScale = Vector3.One;
    }

    public void UpdateProgress(float prog)
    {
        if (progressBar != null) progressBar.fillAmount = prog;
    }

    /// <summary>Shows <paramref name="lvl"/> (1 for the first level) with an empty fill.</summary>
    public void UpdateLevel(int lvl)
    {
        if (level != null) level.text = NumberTexts.Of(lvl);
        UpdateProgress(0f);
    }

    /// <summary>The player reached <paramref name="lvl"/>; capacity <paramref name="oldc"/> became <paramref name="newc"/>.</summary>
    public void LevelUp(int lvl, int oldc, int newc)
    {
        newLvl = lvl;
        oldCap = oldc;
        newCap = newc;
        UpdateLevel(lvl);
        Invoke(nameof(ShowLevelUp), windowDisplayTime);
    }

    /// <summary>Queues the level-up window; it opens once the player is free.</summary>
    public void ShowLevelUp()
    {
        // Without a window to show (and so no window closing later to bring it back), the level returns at once.
        if (levelUpPrefab == null || player == null)
        {
            Enable();
            return;
        }
        player.InjectPopup(levelUpPrefab, showLevelPopUp ??= ShowLevelPopUp, true);
    }

    public void ShowLevelPopUp(GameObject go) => go.GetComponent<LevelUpPopup>()?.Initialize(newLvl, oldCap, newCap);

    public void Enable()
    {
        if (progress == null) return;
        Tween.Cancel(progress);
        progress.SetActive(true);
        Tween.Scale(progress, Vector3.One, scaleTime).SetEase(Ease.OutQuad);
    }

    public void Disable()
    {
        if (progress == null || !progress.activeInHierarchy) return;
        Tween.Cancel(progress);
        Tween.Scale(progress, Vector3.Zero, scaleTime).SetEase(Ease.InQuad).SetOnComplete(hideProgress ??= HideProgress);
    }

    public void HideProgress() => progress?.SetActive(false);
}
