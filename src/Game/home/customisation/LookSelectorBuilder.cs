using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Home.Customisation;

/// <summary>
/// Builds one row of the customisation screen: a selector for every unlocked item of one look list,
/// in list order, and marks the one worn.
/// </summary>
public abstract class LookSelectorBuilder<TItem, TSelector> : Behaviour
    where TItem : class
    where TSelector : LookSelector<TItem>
{
    public Prefab selectorPrefab;
    public RectTransform selectorParent;
    public List<TSelector> selectors = new();
    public bool hasBuiltSelectors;

    /// <summary>The whole look list, in display order.</summary>
    protected abstract IEnumerable<TItem> Items();
    protected abstract bool IsUnlocked(TItem item);
    protected abstract string EquippedId();

    protected override void Start()
    {
        if (hasBuiltSelectors) return;
        BuildSelectors();
        // the first showing marks what is worn already
        UpdateSelected();
    }

    protected virtual void BuildSelectors()
    {
        hasBuiltSelectors = true;
        foreach (var item in Items())
            if (item != null && IsUnlocked(item)) AddSelector(item);
    }

    public void AddSelector(TItem item)
    {
        if (selectorPrefab == null) return;
        var selector = Instantiate(selectorPrefab, selectorParent != null ? selectorParent : transform).GetComponent<TSelector>();
        if (selector == null) return;
        selector.Set(item);
        selectors.Add(selector);
    }

    public void UpdateSelected()
    {
        string equipped = EquippedId();
        foreach (var selector in selectors)
            selector.Live()?.SetSelected(selector.ItemId == equipped);
    }

    public void Rebuild()
    {
        foreach (var selector in selectors)
            if (selector != null) Destroy(selector.gameObject);
        selectors.Clear();
        BuildSelectors();
        UpdateSelected();
    }
}
