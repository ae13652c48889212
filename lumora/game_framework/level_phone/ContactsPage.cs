using Engine;
using Engine.Input;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;

namespace Trov.LevelPhone;

/// <summary>
/// The phone's page of contacts: the player's characters on a few thumbnails at a time; a long enough vertical swipe
/// turns to the next or previous page.
/// </summary>
public class ContactsPage : Component, IBeginDragReceiver, IEndDragReceiver
{
    /// <summary>Screen pixels a vertical swipe must cover to turn the page.</summary>
    public const float PAGE_SWIPE_PIXELS = 300f;

    [Saved]
    private List<ContactsThumb> _thumbs = new();
    [Saved]
    private SceneObject? _emptyNote;
    [Saved]
    private SceneObject? _addButton;
    [Saved]
    private List<System.Numerics.Vector2> _cellPositions = new();

    private readonly List<int> _contacts = new();

    /// <summary>The page turned: +1 to the next page (swipe up), -1 to the previous one.</summary>
    public event Action<int>? OnPageChangeAction;

    /// <summary>The thumbnails of one page, in reading order.</summary>
    public List<ContactsThumb> Thumbs
    {
        get => _thumbs;
        set => _thumbs = value ?? new List<ContactsThumb>();
    }

    /// <summary>Shown instead of the thumbnails while there is no contact.</summary>
    public SceneObject? EmptyNote
    {
        get => _emptyNote;
        set => _emptyNote = value;
    }

    /// <summary>The first cell of the first page: a new person in the avatar maker. None in shared play.</summary>
    public SceneObject? AddButton
    {
        get => _addButton;
        set => _addButton = value;
    }

    /// <summary>Where each cell of the page sits, in reading order; the add button takes the first on the first page.</summary>
    public List<System.Numerics.Vector2> CellPositions
    {
        get => _cellPositions;
        set => _cellPositions = value ?? new();
    }

    /// <summary>The contacts of each page: five beside the add button on the first, six on the others.</summary>
    public List<List<int>> Pages => ContactsAppPages.Paginate(_contacts, _thumbs.Count, _thumbs.Count - (HasAddButton ? 1 : 0));

    public bool HasAddButton => ShowsAddButton && _addButton.IsAlive() && _thumbs.Count > 1;

    /// <summary>Whether the shown list offers the add button: the people and pets lists do, the others not.</summary>
    public bool ShowsAddButton { get; set; } = true;

    /// <summary>Every contact, by the character's identifier.</summary>
    public IReadOnlyList<int> Contacts => _contacts;

    public int PageIndex { get; private set; }

    public int PageCount => _thumbs.Count == 0 ? 0 : Math.Max(1, Pages.Count);

    /// <summary>
    /// The characters the phone offers: first those the level puts on the phone (those standing here, and elsewhere
    /// those with a record to bring them back from or, in shared play, standing in another player's level; one never
    /// saved yet cannot come), then this player's own (in shared play the session's list, offset by the player's UID),
    /// each once.
    /// </summary>
    public static List<int> GetPlayerCharacterIds()
    {
        var ids = LevelManager.GetAllLevelDefaultAvatarsID()
            .Where(id => LevelCharacter.ListIncludeInactive.Any(c => !c.IsDestroyed && c.ID == id) || LevelUtils.TryGetSpineTypeFromID(id, out _)
                || MPUtils.IsAvatarInDifferentLevel(id))
            .ToList();
        foreach (var id in MPManager.IsMultiplayerGame ? MPManager.GetAvatarIdsToShowDisplayInPhone() : OwnAvatarIds())
        {
            if (!ids.Contains(id))
            {
                ids.Add(id);
            }
        }

        return ids;
    }

    /// <summary>Fills the page from <paramref name="ids"/>, staying on the page it showed when that page still exists.</summary>
    public void SetContacts(IEnumerable<int> ids) => SetContacts(ids, PageIndex);

    /// <summary>Fills the page from <paramref name="ids"/> and shows page <paramref name="pageIndex"/>.</summary>
    public void SetContacts(IEnumerable<int> ids, int pageIndex)
    {
        _contacts.Clear();
        _contacts.AddRange(ids);
        ShowPage(pageIndex);
    }

    /// <summary>Shows page <paramref name="index"/>, wrapping round past either end; thumbnails past the page's last contact hide.</summary>
    public void ShowPage(int index)
    {
        var count = Math.Max(1, PageCount);
        PageIndex = ((index % count) + count) % count;
        var pages = Pages;
        var ids = PageIndex < pages.Count ? pages[PageIndex] : [];
        var withAdd = HasAddButton && PageIndex == 0;
        if (_emptyNote.IsAlive())
        {
            _emptyNote.SetActive(_contacts.Count == 0 && !HasAddButton);
        }

        if (_addButton.IsAlive())
        {
            _addButton!.SetActive(withAdd);
        }

        for (var i = 0; i < _thumbs.Count; i++)
        {
            var thumb = _thumbs[i];
            if (!thumb.IsAlive())
            {
                continue;
            }

            var used = i < ids.Count;
            thumb.SceneObject.SetActive(used);
            var cell = i + (withAdd ? 1 : 0);
            if (cell < _cellPositions.Count && thumb.GetComponent<Engine.Ui.UiRect>() is { } rect)
            {
                rect.AnchoredPosition = _cellPositions[cell];
            }

            if (used)
            {
                thumb.SetID(ids[i]);
            }
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
    }

    /// <summary>The arrows: up shows the previous page, down the next, wrapping round.</summary>
    public void UpArrow() => ShowPage(PageIndex - 1);

    public void DownArrow() => ShowPage(PageIndex + 1);

    protected override void OnCreate()
    {
        // No avatar making in shared play.
        if (MPManager.IsMultiplayerGame && _addButton.IsAlive())
        {
            Objects.Destroy(_addButton!);
            _addButton = null;
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        var swipe = ContactsAppPages.SwipeFor(e.Position.Y - e.PressPosition.Y);
        if (swipe != ContactsAppPageSwipeType.None && PageCount > 1)
        {
            var step = swipe == ContactsAppPageSwipeType.Up ? 1 : -1;
            ShowPage(PageIndex + step);
            OnPageChangeAction?.Invoke(step);
        }
    }

    // Outside shared play: every avatar record the phone may show, in identifier order.
    private static List<int> OwnAvatarIds()
    {
        if (!AvatarSpineDataManager.TryLoadIDList(out var ids, true))
        {
            return new List<int>();
        }

        return ids!.Where(id => AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var record) && MPUtils.ShouldShowAvatarInPhone(record)).ToList();
    }
}
