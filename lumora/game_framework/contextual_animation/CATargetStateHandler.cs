using Engine;

namespace Trov.ContextualAnimation;

/// <summary>Where the menu was for one target: its category and the page per category.</summary>
public sealed class CATargetStateHandler : Component
{
    private readonly Dictionary<CACategoryType, int> _pagesForCategories = new();
    private CACategoryType _categoryType = CACategoryType.General;

    public bool ShouldUseSavedPageIndex { get; set; } = true;

    public void SetCategoryType(CACategoryType categoryType) => _categoryType = categoryType;

    public bool TryGetCategoryType(out CACategoryType categoryType)
    {
        categoryType = _categoryType;
        return true;
    }

    public void SetPageIndexForCurrentCategoryType(int pageIndex)
    {
        _pagesForCategories[_categoryType] = pageIndex;
        ShouldUseSavedPageIndex = true;
    }

    public bool TryGetPageIndexForCurrentCategoryType(out int pageIndex) => _pagesForCategories.TryGetValue(_categoryType, out pageIndex);

    /// <summary>The target's list changed: back to the first page of the general category.</summary>
    public void OnCAListUpdate()
    {
        ShouldUseSavedPageIndex = false;
        _categoryType = CACategoryType.General;
        _pagesForCategories.Clear();
    }
}
