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

    /// <summary>Every contact, by the character's identifier.</summary>
    public IReadOnlyList<int> Contacts => _contacts;

    public int PageIndex { get; private set; }

    public int PageCount => _thumbs.Count == 0 ? 0 : Math.Max(1, (_contacts.Count + _thumbs.Count - 1) / _thumbs.Count);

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
    public void SetContacts(IEnumerable<int> ids)
    {
        _contacts.Clear();
        _contacts.AddRange(ids);
        ShowPage(PageIndex);
    }

    /// <summary>Shows page <paramref name="index"/> (held inside the pages there are); thumbnails past the last contact hide.</summary>
    public void ShowPage(int index)
    {
        PageIndex = Math.Clamp(index, 0, Math.Max(0, PageCount - 1));
        if (_emptyNote.IsAlive())
        {
            _emptyNote.SetActive(_contacts.Count == 0);
        }

        for (var i = 0; i < _thumbs.Count; i++)
        {
            var thumb = _thumbs[i];
            if (!thumb.IsAlive())
            {
                continue;
            }

            var slot = PageIndex * _thumbs.Count + i;
            var used = slot < _contacts.Count;
            thumb.SceneObject.SetActive(used);
            if (used)
            {
                thumb.SetID(_contacts[slot]);
            }
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
    }

    public void OnEndDrag(PointerEvent e)
    {
        var swipe = e.Position.Y - e.PressPosition.Y;
        if (MathF.Abs(swipe) >= PAGE_SWIPE_PIXELS)
        {
            var step = swipe > 0f ? 1 : -1;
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
