using Engine;
using KelmCore;
using Trov.Avatars;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.LevelPhone;

/// <summary>The contacts app: its page of the player's characters, their favourite hearts, the add button and the page arrows.</summary>
public sealed class ContactsContent : ApplicationContentBase
{
    public const string FAVORITES_KEY = "Phone_ContactsContent_Favorites";
    public const string KELM_WORLD_CONTACTS_FIRST_TIME_KEY = "KelmWorldContactsFirstTime";

    public List<ContactsArrow> _arrows = new();

    private List<int>? _favorites;
    private List<int>? _currentLevelDefaults;

    /// <summary>The contacts app's first-time walk-through; this game has none yet, so never.</summary>
    public static bool IsContactsFirstTime => false;

    public IReadOnlyList<int> Favorites => EnsureFavorites();

    public override void OnSetActive(bool value)
    {
        base.OnSetActive(value);
        if (value && _content?.GetComponent<ContactsPage>() is { } page)
        {
            page.SetContacts(ContactsPage.GetPlayerCharacterIds());
            foreach (var thumb in page.Thumbs)
            {
                thumb.Content = this;
            }

            page.ShowPage(page.PageIndex);
            foreach (var arrow in _arrows)
            {
                arrow.OnContactsSetActive(page.PageCount > 1);
            }
        }
    }

    /// <summary>The level's own characters, read once; none means the level-defaults list has nothing to show.</summary>
    public IReadOnlyList<int> EnsureLevelDefaults() => _currentLevelDefaults ??= LevelManager.GetAllLevelDefaultAvatarsID().ToList();

    public bool HasLevelDefaults => EnsureLevelDefaults().Count > 0;

    /// <summary>
    /// The characters of one list, in order: the saved avatars (ascending; in shared play the session's) narrowed to the
    /// list's kind, or the favourites and the level's own as they stand. Premades come only in their own list and only
    /// those meant for the phone; a favourite whose avatar is gone drops out (and from the next save).
    /// </summary>
    public List<int> GetCategoryIds(ContactsCategoryType category)
    {
        switch (category)
        {
            case ContactsCategoryType.Premade:
                return GetIDs(null, AvatarType.None, AvatarSpineDataManager.IsPremadeID, allowedToHavePremades: false);
            case ContactsCategoryType.MakerPet:
                return GetIDs(null, AvatarType.Pet, AvatarSpineDataManager.IsMakerID, allowedToHavePremades: false);
            case ContactsCategoryType.MakerHuman:
                return GetIDs(null, AvatarType.Human, AvatarSpineDataManager.IsMakerID, allowedToHavePremades: false);
            case ContactsCategoryType.Favorites:
                var favorites = EnsureFavorites();
                favorites.RemoveAll(id => !AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var record) || record is null);
                return GetIDs(favorites, AvatarType.None, null, allowedToHavePremades: true);
            case ContactsCategoryType.InLevel:
                return GetIDs(null, AvatarType.None, id => LevelAvatars.ListIncludeInactive.Any(a => a.ID == id), allowedToHavePremades: false);
            case ContactsCategoryType.LevelDefaults:
                return GetIDs([.. EnsureLevelDefaults()], AvatarType.None, null, allowedToHavePremades: true);
            default:
                Log.Error($"No case found for categoryType[{category}]", this);
                return new List<int>();
        }
    }

    private static List<int> GetIDs(List<int>? overrideIds, AvatarType avatarType, Func<int, bool>? predicate, bool allowedToHavePremades)
    {
        List<int> ids;
        if (overrideIds is not null)
        {
            ids = overrideIds;
        }
        else if (MPManager.IsMultiplayerGame)
        {
            ids = MPManager.GetAvatarIdsToShowDisplayInPhone();
        }
        else if (!AvatarSpineDataManager.TryLoadIDList(out var saved, true) || saved is null)
        {
            return new List<int>();
        }
        else
        {
            ids = saved;
        }

        return ids.Where(id => id >= 0 && (predicate?.Invoke(id) ?? true) && IsOfType(id, avatarType)
            && (allowedToHavePremades || !AvatarSpineDataManager.IsPremadeID(id) || IsShownInPhone(id))).ToList();
    }

    // A record whose kind is known and differs is left out; one without a record keeps its place.
    private static bool IsOfType(int id, AvatarType avatarType) =>
        avatarType == AvatarType.None || !AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var record) || record is null
        || SpineTypeUtils.GetAvatarTypeFromSpineType(record.SpineType) == avatarType;

    private static bool IsShownInPhone(int id) =>
        AvatarSpineDataManager.TryLoadAvatarSpineData(id, out var record) && record?.Config is { isDisplayInPhone: true };

    public bool GetIsInFavorites(int id) => EnsureFavorites().Contains(id);

    /// <summary>Adds or removes the favourite and saves the list at once; a list that does not serialise is not saved.</summary>
    public void SetIsInFavorites(int id, bool isInFavorites)
    {
        var favorites = EnsureFavorites();
        if (isInFavorites)
        {
            favorites.Add(id);
        }
        else
        {
            favorites.Remove(id);
        }

        GlobalPD.SaveData(FAVORITES_KEY, favorites, useTrovJson: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var arrow in _arrows)
        {
            arrow._onClick = () =>
            {
                if (_content?.GetComponent<ContactsPage>() is { } page)
                {
                    if (arrow.IsUp)
                    {
                        page.UpArrow();
                    }
                    else
                    {
                        page.DownArrow();
                    }
                }
            };
        }
    }

    // Read once; unreadable text gives an empty list.
    private List<int> EnsureFavorites()
    {
        if (_favorites is null)
        {
            _favorites = GlobalPD.TryLoadData<List<int>>(FAVORITES_KEY, out var saved, useTrovJson: true) && saved is not null ? saved : new List<int>();
        }

        return _favorites;
    }
}
