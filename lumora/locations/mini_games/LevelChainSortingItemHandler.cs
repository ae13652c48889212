/*
 * Checks a hanging chain from its first link each time the drop area reports a landed item.
 * OnLinkHung walks down through each link's first drop area, reads numbers with GetLinkNumber and
 * calls GiveGift when the run reaches _numOfLinks. The saved _isGiftTaken flag stops later checks,
 * so the gift is not given again after a load.
 */
using System.Globalization;
using Engine;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// On the first link of a chain whose links hang one below the other: when links 2, 3, … up to the last hang in order
/// under it, it gives its gift once (saved), and may take the chain away.
/// </summary>
public class LevelChainSortingItemHandler : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelChainSortingItemHandler";

    public LevelDropArea? _dropArea;
    /// <summary>
    /// The number of the last link, with the first link counted as 1: a value of 4 needs links 2, 3
    /// and 4 below. The walk starts at 2, so a smaller value is never matched.
    /// </summary>
    public int _numOfLinks;
    public int _indexPositionInLebelOfItem;
    public readonly SceneEvent _onGiveGift = new();
    public bool _destroyOnGiftGiven;
    public bool _destroyAllChain;

    private bool _isGiftTaken;
    private LevelItem? _levelItem;

    public bool IsGiftTaken => _isGiftTaken;

    public bool RefreshAfterLoad => false;

    public void GiveGift()
    {
        // Links are removed before the event is raised, and _isGiftTaken is set only after it, so
        // listeners still see it as false. This method does not test the flag itself; OnLinkHung
        // does.
        if (_destroyOnGiftGiven && _levelItem is not null)
        {
            if (_destroyAllChain)
            {
                DestroyFrom(_levelItem);
            }
            else
            {
                LevelUtils.DestroyLevelItem(_levelItem, false);
            }
        }

        _onGiveGift.Invoke();
        _isGiftTaken = true;
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isGiftTaken }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, logError: true, PD_KEY) && record is not null)
        {
            _isGiftTaken = record.value;
        }
    }

    /// <summary>The two digits at the set place of the link's label; -1 when it has none or they are no number.</summary>
    public int GetLinkNumber(LevelItem link)
    {
        var label = link.GetComponent<LevelLabelHandler>()?.Label;
        // Place 3 in "ab 07" reads "07" and gives 7; place 4 would need six characters and gives
        // -1. The bounds are tested first because AsSpan throws when the range runs past the end.
        return label is not null && _indexPositionInLebelOfItem >= 0 && _indexPositionInLebelOfItem + 2 <= label.Length
            && int.TryParse(label.AsSpan(_indexPositionInLebelOfItem, 2), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : -1;
    }

    protected override void OnCreate()
    {
        _levelItem = GetComponent<LevelItem>();
        if (_dropArea is not null)
        {
            _dropArea.OnAllHierarchyChildrenDropAreaItemEndDropAction += OnLinkHung;
        }
    }

    protected override void OnDestroy()
    {
        if (_dropArea is not null)
        {
            _dropArea.OnAllHierarchyChildrenDropAreaItemEndDropAction -= OnLinkHung;
        }
    }

    private void OnLinkHung(LevelDropArea area, LevelItem item)
    {
        if (_isGiftTaken || _dropArea is null)
        {
            return;
        }

        var expected = 2;
        // The item that landed is ignored and the whole chain is read again from the top, so links
        // joined together beforehand count as well.
        var link = _dropArea.GetFirstChildItem();
        while (link is not null)
        {
            var number = GetLinkNumber(link);
            // A label without a number gives -1, which can never equal an expected number of 2 or
            // more, so it ends the walk.
            if (number != expected)
            {
                return;
            }

            if (number == _numOfLinks)
            {
                GiveGift();
                return;
            }

            // With _numOfLinks at 4, links 2 and 3 alone run out at a null link and give nothing;
            // 2 then 4 stops above because 3 was expected.
            expected = number + 1;
            link = link.GetFirstDropArea()?.GetFirstChildItem();
        }
    }

    // Each link's lower links go first.
    private static void DestroyFrom(LevelItem link)
    {
        // Goes down by the same first area and first child as OnLinkHung, and must do so before
        // this link is destroyed.
        if (link.GetFirstDropArea()?.GetFirstChildItem() is { } below)
        {
            DestroyFrom(below);
        }

        LevelUtils.DestroyLevelItem(link, false);
    }
}
