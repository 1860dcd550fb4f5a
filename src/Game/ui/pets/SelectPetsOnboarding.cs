namespace Delve.Game.UI.Pets;

/// <summary>
/// The first selection window's tutorial popup: a speech bubble beside the window for
/// <see cref="lifeTime"/> seconds; when it goes, the window's grid comes out.
/// </summary>
public sealed class SelectPetsOnboarding : Behaviour
{
    public RectTransform? window;
    public SpeechBubble? speechBubble;
    /// <summary>Seconds.</summary>
    public float lifeTime = 3.2f;
    public SelectPetsVariable? selectPets;

    /// <summary>Built with the selection window and kept: it hides when it goes, to be shown again.</summary>
    public bool kept;
    private bool shown;

    protected override void Start()
    {
        if (!shown) Show();
    }

    /// <summary>Pops up beside the window and speaks; it goes after <see cref="lifeTime"/>.</summary>
    public void Show()
    {
        shown = true;
        if (window != null)
        {
            float k = MainUI.designerScale;
            window.localScale = new Vector3(k, k, k);
        }
        speechBubble?.Say("点选宠物来装备");
        Invoke(nameof(Vanish), lifeTime);
    }

    /// <summary>Finds its timed call now, as its first showing will (done when it is built).</summary>
    public void Prepare()
    {
        if (!gameObject.activeInHierarchy) return;
        Invoke(nameof(Vanish), 3600f);
        CancelInvoke(nameof(Vanish));
    }

    /// <summary>Its time is up: the window's grid comes out.</summary>
    public void Vanish()
    {
        if (!kept)
        {
            Destroy(gameObject);
            return;
        }
        CancelInvoke(nameof(Vanish));
        shown = false;
        gameObject.SetActive(false);
        selectPets?.value?.ShowItems();
    }

    protected override void OnDestroy()
    {
        if (!kept) selectPets?.value?.ShowItems();
    }
}
