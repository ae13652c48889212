using Engine;
using Engine.Input;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;

namespace Trov.LevelPhone;

/// <summary>
/// The phone's page of contacts: the list shown, a few thumbnails at a time, on three stacked panels; a long enough
/// vertical swipe or an arrow slides the next or previous page in, wrapping round at both ends.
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
    [Saved]
    private List<ContactsPagePanel> _panels = new();

    private readonly List<int> _contacts = new();
    private ContactsAppPageSwipeType _lastPageSwipeType;

    /// <summary>The page turned: +1 to the next page (swipe up), -1 to the previous one.</summary>
    public event Action<int>? OnPageChangeAction;

    /// <summary>The thumbnails of the page shown, in reading order (the middle panel's).</summary>
    public List<ContactsThumb> Thumbs
    {
        get => Middle?.Thumbs ?? _thumbs;
        set => _thumbs = value ?? new List<ContactsThumb>();
    }

    /// <summary>Every thumbnail of every panel.</summary>
    public IEnumerable<ContactsThumb> AllThumbs => _panels.Where(p => p.IsAlive()).SelectMany(p => p.Thumbs).Concat(_thumbs);

    /// <summary>The three panels the pages turn on; without them one set of thumbnails shows each page in place.</summary>
    public List<ContactsPagePanel> Panels
    {
        get => _panels;
        set => _panels = value ?? new List<ContactsPagePanel>();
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
        get => Middle is { } middle ? middle.AddButton : _addButton;
        set => _addButton = value;
    }

    /// <summary>Where each cell of the page sits, in reading order; the add button takes the first on the first page.</summary>
    public List<System.Numerics.Vector2> CellPositions
    {
        get => _cellPositions;
        set => _cellPositions = value ?? new();
    }

    /// <summary>The contacts of each page: five beside the add button on the first, six on the others.</summary>
    public List<List<int>> Pages => ContactsAppPages.Paginate(_contacts, Thumbs.Count, Thumbs.Count - (HasAddButton ? 1 : 0));

    public bool HasAddButton => ShowsAddButton && AddButton.IsAlive() && Thumbs.Count > 1;

    /// <summary>Whether the shown list offers the add button: the people and pets lists do, the others not.</summary>
    public bool ShowsAddButton { get; set; } = true;

    /// <summary>Every contact, by the character's identifier.</summary>
    public IReadOnlyList<int> Contacts => _contacts;

    public int PageIndex { get; private set; }

    public int PageCount => Thumbs.Count == 0 ? 0 : Math.Max(1, Pages.Count);

    /// <summary>A page is sliding in.</summary>
    public bool IsTurning => _lastPageSwipeType != ContactsAppPageSwipeType.None;

    private ContactsPagePanel? Middle => _panels.FirstOrDefault(p => p.IsAlive() && p.PositionType == ContactsAppPagePositionType.Middle);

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

    /// <summary>Shows page <paramref name="index"/> at once, wrapping round past either end; thumbnails past the page's last contact hide.</summary>
    public void ShowPage(int index)
    {
        PageIndex = Wrap(index);
        Fill(Middle);
    }

    /// <summary>
    /// Slides the next page (up) or the previous one (down) in. Ignored with one page, and for a second swipe the same
    /// way while the first still slides; one the other way turns back at once.
    /// </summary>
    public bool Turn(ContactsAppPageSwipeType swipe)
    {
        if (swipe == ContactsAppPageSwipeType.None || swipe == _lastPageSwipeType || PageCount < 2)
        {
            return false;
        }

        var step = swipe == ContactsAppPageSwipeType.Up ? 1 : -1;
        PageIndex = Wrap(PageIndex + step);
        if (_panels.Count == 0)
        {
            Fill(null);
            OnPageChangeAction?.Invoke(step);
            return true;
        }

        _lastPageSwipeType = swipe;
        ApplicationContentBase.IsAnimating = true;
        foreach (var panel in _panels.Where(p => p.IsAlive()))
        {
            panel.PrepareForSwipe(swipe, OnPanelArrived);
        }

        // The page coming in shows its contacts as it slides.
        Fill(Middle);
        OnPageChangeAction?.Invoke(step);
        return true;
    }

    public void OnBeginDrag(PointerEvent e)
    {
    }

    /// <summary>The arrows: up shows the previous page, down the next, wrapping round.</summary>
    public void UpArrow() => Turn(ContactsAppPageSwipeType.Down);

    public void DownArrow() => Turn(ContactsAppPageSwipeType.Up);

    protected override void OnCreate()
    {
        // No avatar making in shared play.
        if (!MPManager.IsMultiplayerGame)
        {
            return;
        }

        if (_addButton.IsAlive())
        {
            Objects.Destroy(_addButton!);
            _addButton = null;
        }

        foreach (var panel in _panels.Where(p => p.IsAlive() && p.AddButton.IsAlive()))
        {
            Objects.Destroy(panel.AddButton!);
            panel.AddButton = null;
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        Turn(ContactsAppPages.SwipeFor(e.Position.Y - e.PressPosition.Y));
    }

    // Closed mid-slide (the app or the place left): the panels stand where they were going and the phone's buttons work again.
    protected override void OnDisable()
    {
        if (!IsTurning)
        {
            return;
        }

        foreach (var panel in _panels.Where(p => p.IsAlive()))
        {
            panel.Settle();
        }

        _lastPageSwipeType = ContactsAppPageSwipeType.None;
        ApplicationContentBase.IsAnimating = false;
    }

    private int Wrap(int index)
    {
        var count = Math.Max(1, PageCount);
        return ((index % count) + count) % count;
    }

    // The panel that slid out of sight empties; once the shown one is in, the next swipe may come.
    private void OnPanelArrived(ContactsPagePanel panel)
    {
        if (panel.PositionType != ContactsAppPagePositionType.Middle)
        {
            panel.ResetContacts();
            return;
        }

        _lastPageSwipeType = ContactsAppPageSwipeType.None;
        ApplicationContentBase.IsAnimating = false;
    }

    // The page at PageIndex on one panel (or on the page's own thumbnails without panels).
    private void Fill(ContactsPagePanel? panel)
    {
        var thumbs = panel?.Thumbs ?? _thumbs;
        var addButton = panel is null ? _addButton : panel.AddButton;
        var pages = Pages;
        var withAdd = HasAddButton && PageIndex == 0;

        // A page with both kinds shows the ones the child made first, then the ready-made ones (premades and the places'
        // own, on their blue discs) past a separator.
        var ids = PageIndex < pages.Count ? pages[PageIndex].OrderBy(IsReadyMade).ToList() : [];
        var premadeCount = ids.Count(IsReadyMade);
        var makerCells = ids.Count - premadeCount + (withAdd ? 1 : 0);
        var thumbSize = thumbs.FirstOrDefault(t => t.IsAlive())?.GetComponent<Engine.Ui.UiRect>()?.Size.Y ?? 0f;
        var mixed = ContactsPageLayout.Mixed(_cellPositions, thumbSize, makerCells, premadeCount);
        var isBothCategories = mixed.Positions.Count > 0;
        if (_emptyNote.IsAlive())
        {
            _emptyNote.SetActive(_contacts.Count == 0 && !HasAddButton);
        }

        if (addButton.IsAlive())
        {
            addButton!.SetActive(withAdd);
        }

        for (var i = 0; i < thumbs.Count; i++)
        {
            var thumb = thumbs[i];
            if (!thumb.IsAlive())
            {
                continue;
            }

            var used = i < ids.Count;
            thumb.SceneObject.SetActive(used);
            var cell = i + (withAdd ? 1 : 0);
            var cells = isBothCategories ? mixed.Positions : _cellPositions;
            if (cell < cells.Count && thumb.GetComponent<Engine.Ui.UiRect>() is { } rect)
            {
                rect.AnchoredPosition = cells[cell];
            }

            SetThumbScale(thumb, isBothCategories ? mixed.Scale : 1f);

            if (used)
            {
                thumb.SetID(ids[i]);
            }
        }

        panel?.AnimatePremadeSeperator(isBothCategories, isSnap: false, mixed.SeparatorY);
    }

    private static bool IsReadyMade(int id) => !AvatarSpineDataManager.IsMakerID(id);

    // A shrunk thumb keeps its heart at full size: a finger still finds it.
    private static void SetThumbScale(ContactsThumb thumb, float scale)
    {
        thumb.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        if (thumb.FavoriteButton.IsAlive())
        {
            var heart = 1f / scale;
            thumb.FavoriteButton.Transform.LocalScale = new System.Numerics.Vector3(heart, heart, 1f);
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
