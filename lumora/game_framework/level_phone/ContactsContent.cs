using Engine;
using Engine.Routines;
using Engine.Storage;
using KelmCore;
using Trov.Avatars;
using Trov.FTUE;
using Trov.Level;
using Trov.Multiplayer;
using Trov.PersistentData;

namespace Trov.LevelPhone;

/// <summary>The contacts app: its page of the player's characters, their favourite hearts, the add button and the page arrows.</summary>
public sealed class ContactsContent : ApplicationContentBase
{
    public const string FAVORITES_KEY = "Phone_ContactsContent_Favorites";
    public const string KELM_WORLD_CONTACTS_FIRST_TIME_KEY = "KelmWorldContactsFirstTime";

    /// <summary>Seconds a page's thumbs take to pop in, one after the other, before another list may be chosen.</summary>
    public const float THUMB_STAGGER_SECONDS = 0.5f * 0.05f;
    public const float SELECT_SETTLE_SECONDS = 0.15f;
    public const float FIRST_TIME_EXTRA_SECONDS = 0.1f;

    public List<ContactsArrow> _arrows = new();
    public List<ContactsCategoryButton> _categoryButtons = new();
    public List<ContactsAddButton> _addContactButtons = new();

    /// <summary>The first-time hint on the add button; its waiting time also ends the contacts' introduction.</summary>
    public FTUEUIButton? _addButtonFTUE;

    private List<int>? _favorites;
    private List<int>? _currentLevelDefaults;
    private ContactsCategoryType _lastContactsCategoryTypeSelected = ContactsCategoryType.MakerHuman;
    private AvatarType _avatarType = AvatarType.Human;
    private bool _didSetupFirstTimeInScene;

    /// <summary>
    /// The contacts have not been shown yet: the phone opens straight on them and stays open (no tap outside, no tab)
    /// until the child has had a look.
    /// </summary>
    public static bool IsContactsFirstTime => Preferences.GetInt(KELM_WORLD_CONTACTS_FIRST_TIME_KEY) == 0;

    /// <summary>The contacts have been introduced, for good.</summary>
    public static void SetContactsFirstTime()
    {
        Preferences.SetInt(KELM_WORLD_CONTACTS_FIRST_TIME_KEY, 1);
        Preferences.Save();
    }

    public IReadOnlyList<int> Favorites => EnsureFavorites();

    /// <summary>The list's button shown as chosen; none until the app first opens in this place.</summary>
    public ContactsCategoryButton? SelectedContactsCategoryButton { get; private set; }

    /// <summary>A list was just chosen and its thumbs are still popping in: another choice waits.</summary>
    public bool IsSelectingCategory { get; private set; }

    /// <summary>The kind of character the shown list holds; people and pets lists offer the add button.</summary>
    public AvatarType GetAvatarType() => _avatarType;

    private ContactsPage? Page => _content?.GetComponent<ContactsPage>();

    /// <summary>
    /// The first opening in a place shows the list chosen last (the player's people at first); later openings keep the
    /// list and only refresh its thumbs.
    /// </summary>
    public override void OnSetActive(bool value)
    {
        base.OnSetActive(value);
        if (!value || Page is not { } page)
        {
            return;
        }

        if (IsContactsFirstTime)
        {
            StopRoutine(nameof(EndFirstTime));
            StartRoutine(EndFirstTime(), nameof(EndFirstTime));
        }

        foreach (var thumb in page.AllThumbs)
        {
            thumb.Content = this;
        }

        if (!_didSetupFirstTimeInScene)
        {
            _didSetupFirstTimeInScene = true;
            if (!HasLevelDefaults)
            {
                foreach (var button in _categoryButtons.Where(b => b.IsAlive() && b.GetCategoryType() == ContactsCategoryType.LevelDefaults))
                {
                    button.SetDisabled();
                }
            }

            var last = _categoryButtons.FirstOrDefault(b => b.IsAlive() && b.GetCategoryType() == _lastContactsCategoryTypeSelected && !b.IsDisabled);
            if (last is not null)
            {
                last.SetSelected();
                return;
            }

            if (_categoryButtons.Count == 0)
            {
                // A phone without list buttons shows everyone it can call.
                _avatarType = AvatarType.Human;
                page.SetContacts(ContactsPage.GetPlayerCharacterIds());
            }
        }

        page.ShowPage(page.PageIndex);
        ShowArrows(page);
    }

    /// <summary>Shows the list of <paramref name="button"/> from its first page; ignored while a list is being chosen.</summary>
    public void SelectCategory(ContactsCategoryButton button)
    {
        if (button == SelectedContactsCategoryButton || IsSelectingCategory)
        {
            return;
        }

        IsSelectingCategory = true;
        SelectedContactsCategoryButton?.Deselect();
        SelectedContactsCategoryButton = button;
        var category = button.GetCategoryType();
        _lastContactsCategoryTypeSelected = category;
        var ids = GetCategoryIds(category);
        _avatarType = category switch
        {
            ContactsCategoryType.MakerHuman => AvatarType.Human,
            ContactsCategoryType.MakerPet => AvatarType.Pet,
            _ => AvatarType.None,
        };
        foreach (var add in _addContactButtons.Where(b => b.IsAlive()))
        {
            add._avatarType = _avatarType == AvatarType.None ? AvatarType.Human : _avatarType;
        }

        var page = Page;
        if (page is not null)
        {
            page.ShowsAddButton = _avatarType != AvatarType.None;
            page.SetContacts(ids, 0);
            ShowArrows(page);
        }

        var firstPage = page is not null && page.Pages.Count > 0 ? page.Pages[0].Count : 0;
        StopRoutine(nameof(SettleSelection));
        StartRoutine(SettleSelection(firstPage), nameof(SettleSelection));
    }

    /// <summary>Back closes the app; the next opening chooses the last list again and builds it anew.</summary>
    public override void OnBackButtonClick()
    {
        base.OnBackButtonClick();
        SelectedContactsCategoryButton?.Deselect();
        SelectedContactsCategoryButton = null;
        _didSetupFirstTimeInScene = false;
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

    // An avatar whose kind is known and differs is left out; one without a record or a kind keeps its place.
    private static bool IsOfType(int id, AvatarType avatarType) =>
        avatarType == AvatarType.None || !TrovAvatarsUtils.TryGetAvatarTypeFromAvatarID(id, out var kind) || kind == avatarType;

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
        if (_addButtonFTUE.IsAlive())
        {
            _addButtonFTUE.TrySpecificTimerConditionAction += IsPageSettled;
        }

        foreach (var button in _categoryButtons)
        {
            button.Init(this);
        }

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

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_addButtonFTUE.IsAlive())
        {
            _addButtonFTUE.TrySpecificTimerConditionAction -= IsPageSettled;
        }
    }

    // The add button's hint waits for a list whose thumbs have popped in and a page that stands still.
    private bool IsPageSettled() => !IsSelectingCategory && Page is not { IsTurning: true };

    // The introduction lasts as long as the add button's hint waits, and a moment more.
    private System.Collections.IEnumerator EndFirstTime()
    {
        yield return new WaitSeconds((_addButtonFTUE.IsAlive() ? _addButtonFTUE.FTUETime : 0f) + FIRST_TIME_EXTRA_SECONDS);
        SetContactsFirstTime();
    }

    // The next list may be chosen once the thumbs of this one's first page have popped in, and a frame more.
    private System.Collections.IEnumerator SettleSelection(int firstPageCount)
    {
        yield return new WaitSeconds((Math.Max(firstPageCount, 1) - 1) * THUMB_STAGGER_SECONDS + SELECT_SETTLE_SECONDS);
        yield return null;
        IsSelectingCategory = false;
    }

    private void ShowArrows(ContactsPage page)
    {
        foreach (var arrow in _arrows)
        {
            arrow.OnContactsSetActive(page.PageCount > 1);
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
