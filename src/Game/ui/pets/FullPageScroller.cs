using System.Globalization;

namespace Delve.Game.UI.Pets;

/// <summary>An item of a <see cref="FullPageScroller{T}"/> page.</summary>
public interface IFillPageScrollerItem
{
    /// <summary>The page is being replaced: the item puts itself away (hidden) for a later page to take up again.</summary>
    void CleanUp();

    /// <summary>A page takes the item up again: it comes back as a newly made item would, showing nothing yet.</summary>
    void Reuse();
}

/// <summary>
/// A grid that shows a list one page at a time: as many item templates as fit in <see cref="content"/>'s
/// rectangle, spread with even gaps, filled row by row from the top left; the cells after the last
/// item are prepared empty. The previous and next buttons turn the pages.
/// </summary>
public abstract class FullPageScroller<T> : Behaviour where T : Component, IFillPageScrollerItem
{
    public Template? itemPrefab;
    /// <summary>Size of one item template's rectangle, in the content's units.</summary>
    public Vector2 itemSize = new(100, 100);
    public RectTransform? content;
    public Text? pageInfo;
    public Button? prevPageButton, nextPageButton;

    public readonly List<T> items = new();
    // Items of earlier pages, hidden: turning a page or opening the window again lays them out anew
    // instead of building the page's cells again.
    private readonly List<T> spare = new();
    public int itemsPerRow, itemsPerColumn, itemsPerPage, page, lastPage, lastItem;
    public float itemWidth, itemHeight, left, top;

    /// <summary>Lays out page 0 for <paramref name="count"/> items.</summary>
    public void Initialize(int count)
    {
        page = 0;
        lastItem = count - 1;
        items.Clear();
        var r = content != null ? content.rect : default;
        float W = r.width, H = r.height, w = itemSize.X, h = itemSize.Y;
        itemsPerPage = PageSize(out itemsPerRow, out itemsPerColumn);
        if (itemsPerPage < count)
        {
            SetInteractable(nextPageButton, true);
            SetInteractable(prevPageButton, false);
            lastPage = (count + itemsPerPage - 1) / itemsPerPage - 1;
        }
        else
        {
            SetInteractable(nextPageButton, false);
            SetInteractable(prevPageButton, false);
            lastPage = 0;
        }
        left = (W - w * itemsPerRow) / (itemsPerRow + 1);
        top = (H - h * itemsPerColumn) / (itemsPerColumn + 1);
        itemWidth = w + left;
        itemHeight = h + top;
        AssemblePage();
    }

    /// <summary>Fills the current page.</summary>
    public void AssemblePage()
    {
        if (pageInfo != null) pageInfo.text = PageText(page + 1, lastPage + 1);
        if (itemPrefab == null || content == null) return;
        int i = itemsPerPage * page;
        for (int row = 0; row < itemsPerColumn; row++)
            for (int col = 0; col < itemsPerRow; col++)
            {
                var go = TakeItem(itemPrefab, content);
                var rt = go.GetComponent<RectTransform>();
                if (rt != null)
                {
                    rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
                    rt.pivot = new Vector2(0, 1);
                    rt.anchoredPosition = new Vector2(left + col * itemWidth, -top - row * itemHeight);
                }
                var item = go.GetComponent<T>();
                if (item == null) continue;
                items.Add(item);
                if (i <= lastItem)
                {
                    PrepareItem(item, i);
                    i++;
                }
                else PrepareItem(item, -1);
            }
    }

    // Cells in a row and a column of the content's rectangle, at least one each; returns their product.
    private int PageSize(out int perRow, out int perColumn)
    {
        var r = content != null ? content.rect : default;
        float w = itemSize.X, h = itemSize.Y;
        perRow = w > 0 ? Math.Max(1, (int)MathF.Floor(r.width / w)) : 1;
        perColumn = h > 0 ? Math.Max(1, (int)MathF.Floor(r.height / h)) : 1;
        return perRow * perColumn;
    }

    /// <summary>
    /// Builds a page's worth of items now, hidden, for the pages laid out later to take up (done
    /// when the window is built); returns the items a page holds.
    /// </summary>
    public int ReserveItems()
    {
        int perPage = PageSize(out _, out _);
        if (itemPrefab == null || content == null) return perPage;
        for (int n = items.Count + spare.Count; n < perPage; n++)
        {
            var item = Instantiate(itemPrefab, content.transform).GetComponent<T>();
            if (item == null) break;
            item.CleanUp();
            spare.Add(item);
        }
        for (int i = 0; i < spare.Count; i++) Reserved(spare[i]);
        items.EnsureCapacity(perPage);
        spare.EnsureCapacity(perPage);
        return perPage;
    }

    private GameObject TakeItem(Template prefab, RectTransform parent)
    {
        // In the order they were put away, so a cell shows the same pet it showed before.
        while (spare.Count > 0)
        {
            var kept = spare[0];
            spare.RemoveAt(0);
            if (kept == null || kept.destroyed) continue;
            kept.Reuse();
            return kept.gameObject;
        }
        return Instantiate(prefab, parent.transform);
    }

    private static readonly Dictionary<(int, int), string> pageTexts = new();

    private static string PageText(int page, int pages)
    {
        if (!pageTexts.TryGetValue((page, pages), out var t))
        {
            t = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", page, pages);
            pageTexts[(page, pages)] = t;
        }
        return t;
    }

    /// <summary>Puts the page's items away for the next page or opening.</summary>
    public void CleanUp()
    {
        for (int i = 0; i < items.Count; i++)
        {
            items[i].CleanUp();
            spare.Add(items[i]);
        }
        items.Clear();
    }

    public void NextPage()
    {
        if (page >= lastPage) return;
        CleanUp();
        if (page == 0) SetInteractable(prevPageButton, true);
        page++;
        if (page == lastPage) SetInteractable(nextPageButton, false);
        AssemblePage();
    }

    public void PrevousPage()
    {
        if (page <= 0) return;
        CleanUp();
        if (page == lastPage) SetInteractable(nextPageButton, true);
        page--;
        if (page == 0) SetInteractable(prevPageButton, false);
        AssemblePage();
    }

    /// <summary>Lets every item of the page look again at the window's state.</summary>
    public void Refresh()
    {
        for (int i = 0; i < items.Count; i++) RefreshItem(items[i]);
    }

    public virtual void RefreshItem(T item) { }

    /// <summary>An item built ahead by <see cref="ReserveItems"/>: it may make room for what it will show.</summary>
    protected virtual void Reserved(T item) { }

    /// <summary>Shows entry <paramref name="ix"/> of the list in <paramref name="item"/>; −1 for an empty cell.</summary>
    public abstract void PrepareItem(T item, int ix);

    private static void SetInteractable(Button? b, bool on)
    {
        if (b != null) b.interactable = on;
    }
}
