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

    protected override void Start()
    {
        if (window != null)
        {
            float k = MainUI.designerScale;
            window.localScale = new Vector3(k, k, k);
        }
        speechBubble?.Say("点选宠物来装备");
        Invoke(nameof(Vanish), lifeTime);
    }

    public void Vanish() => Destroy(gameObject);

    protected override void OnDestroy() => selectPets?.value?.ShowItems();
}
