namespace Delve.Game.UI.Pets;

/// <summary>
/// The pet window's portraits, built ahead per portrait template and kept: a cell or slot takes one
/// to show and gives it back when it shows something else. A portrait given back is hidden under
/// the shelf's own holder; one that is shown is active under whatever shows it.
/// </summary>
public sealed class PortraitShelf
{
    private readonly Dictionary<Template, List<GameObject>> copies = new();
    private readonly Transform holder;

    public PortraitShelf(Transform holder) => this.holder = holder;

    /// <summary>Copies of <paramref name="portrait"/> built so far, shown or not.</summary>
    public int Count(Template portrait) => copies.TryGetValue(portrait, out var list) ? list.Count : 0;

    /// <summary>Builds hidden copies of <paramref name="portrait"/> until there are <paramref name="count"/>.</summary>
    public void Fill(Template portrait, int count)
    {
        var list = ListOf(portrait, count);
        while (list.Count < count)
        {
            var go = Component.Instantiate(portrait, holder);
            go.SetActive(false);
            list.Add(go);
        }
    }

    /// <summary>
    /// A copy of <paramref name="portrait"/> shown under <paramref name="parent"/>: <paramref name="wish"/>
    /// when it is a free copy of it (a cell takes back the one it had), else any free one, else a new one.
    /// </summary>
    public GameObject Take(Template portrait, Transform parent, GameObject? wish)
    {
        var list = ListOf(portrait, 1);
        GameObject? found = null;
        if (wish != null && Free(wish) && list.Contains(wish)) found = wish;
        for (int i = 0; found == null && i < list.Count; i++)
            if (Free(list[i])) found = list[i];
        if (found == null)
        {
            found = Component.Instantiate(portrait, parent);
            list.Add(found);
            return found;
        }
        found.transform.SetParent(parent, false);
        found.SetActive(true);
        return found;
    }

    /// <summary>Takes <paramref name="go"/>, a copy of <paramref name="portrait"/>, back hidden; a portrait the shelf did not build is destroyed.</summary>
    public void Give(GameObject go, Template? portrait)
    {
        if (go.destroyed) return;
        if (portrait != null && copies.TryGetValue(portrait, out var list) && list.Contains(go))
        {
            go.SetActive(false);
            go.transform.SetParent(holder, false);
        }
        else Component.Destroy(go);
    }

    private bool Free(GameObject go) => !go.destroyed && !go.activeSelf;

    private List<GameObject> ListOf(Template portrait, int room)
    {
        if (!copies.TryGetValue(portrait, out var list)) copies[portrait] = list = new List<GameObject>(Math.Max(room, 4));
        return list;
    }
}
