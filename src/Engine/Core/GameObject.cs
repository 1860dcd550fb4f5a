namespace Delve.Engine.Core;

/// <summary>A scene object: a name, a tag, a layer, one <see cref="Transform"/> and its components.</summary>
public sealed class GameObject
{
    private int layerValue;
    private bool activeSelfValue = true;
    internal bool activeInHierarchyValue;
    /// <summary>Created inside a template build; its callbacks wait until the build is finished.</summary>
    internal bool underConstruction;
    internal readonly List<Component> components = new(4);
    internal readonly Scene scene;
    /// <summary>First slot of this object's tweens in its scene's tween runner; −1 when it has none.</summary>
    internal int tweenHead = -1;

    public string name;
    public string tag = "Untagged";
    public Transform transform { get; }
    public bool destroyed { get; internal set; }
    /// <summary>True once Destroy has been asked for; carried out at the end of the frame.</summary>
    public bool destroyRequested { get; internal set; }

    public GameObject(string name = "GameObject") : this(name, Scene.Active) { }

    public GameObject(string name, Scene scene)
    {
        this.name = name;
        this.scene = scene;
        transform = new Transform(this);
        scene.Register(this);
    }

    /// <summary>Physics layer 0..31.</summary>
    public int layer
    {
        get => layerValue;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0..31.");
            if (layerValue == value) return;
            layerValue = value;
            for (int i = 0; i < components.Count; i++) components[i].InternalLayerChanged();
        }
    }

    public bool activeSelf => activeSelfValue;
    public bool activeInHierarchy => activeInHierarchyValue;

    /// <summary>Deactivating runs OnDisable of every live behaviour in the hierarchy at once; activating runs Awake (first time) and OnEnable.</summary>
    public void SetActive(bool value)
    {
        if (activeSelfValue == value || destroyed) return;
        activeSelfValue = value;
        scene.RefreshActive(this);
    }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    /// <summary>Attaches an already constructed component (used by templates that set fields first).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.owner != null) throw new InvalidOperationException("Component is already attached.");
        component.owner = this;
        components.Add(component);
        component.OnAttached();
        scene.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchyValue) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var tr = transform;
        for (int i = 0; i < tr.childCount; i++)
        {
            var found = tr.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchyValue) return;
        GetComponents(results);
        var tr = transform;
        for (int i = 0; i < tr.childCount; i++) tr.GetChild(i).gameObject.GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public IReadOnlyList<Component> GetAllComponents() => components;

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => Scene.Active.Find(name);

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Scene.Active.FindWithTag(tag);

    /// <summary>Every active object with this tag (allocates; for set-up code).</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        Scene.Active.FindWithTag(tag, list);
        return list.ToArray();
    }

    public static void Destroy(GameObject? obj) => (obj?.scene ?? Scene.Active).Destroy(obj);

    public override string ToString() => name;
}
