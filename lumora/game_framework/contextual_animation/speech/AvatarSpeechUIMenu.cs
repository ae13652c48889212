/*
 * Drives a panel that lets the selected character speak, keeping two button rows and a phrase list
 * in step. Selecting a character runs Init, which binds the speaker, loads the recent phrases,
 * builds the category buttons and selects the remembered ones. A selected button calls back into
 * SelectCategory or SelectSubcategory, which set the current names and refill the row or list
 * below. The two factories must be assigned before that, or the rows and the list stay empty.
 * Recent phrases live in memory between Init and the saves made on progress saving, on destruction
 * and before the next Init.
 */
using Engine;
using Engine.Ui;
using KelmCore;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>
/// The speech panel of a selected person: a button opens a row of categories, a row of their subcategories and the
/// phrases of the chosen one ("Recent" lists the latest said, newest first). A tapped phrase is said in a bubble and
/// heads the recent list, which is kept in a file per table; each person's last category and subcategory are kept
/// while the panel lives.
/// </summary>
public class AvatarSpeechUIMenu : Component
{
    public const string CHARACTER_DATA_KEY = "Character";
    public const string USER_DATA_KEY_PREFIX = "Zank_AvatarSpeech_UserData_";
    public const string RECENT = "Recent";
    public const int MAX_RECENT = 21;
    public const string SAY_SOUND = "Claim_Button";

    public SceneObject? _content;
    public Transform? _textItemsParent;
    public Transform? _categoryItemsParent;
    public Transform? _subcategoryItemsParent;
    public SceneObject? _menuButton;

    /// <summary>Makes one phrase button under the list: its text and what a tap does.</summary>
    public Func<Transform, AvatarSpeechUITextItem?>? TextItemFactory;

    /// <summary>Makes one category (false) or subcategory (true) button under the row.</summary>
    public Func<Transform, bool, AvatarSpeechUICategoryItem?>? CategoryItemFactory;

    /// <summary>
    /// Keyed by the character's ID and written whenever a button is selected, including the
    /// selections Init makes itself.
    /// </summary>
    private readonly Dictionary<int, string> _lastAvatarCategories = new();
    private readonly Dictionary<int, string> _lastAvatarSubcategories = new();
    private readonly List<AvatarSpeechUICategoryItem> _currentCategoryItems = new();
    private readonly List<AvatarSpeechUICategoryItem> _currentSubcategoryItems = new();
    private AvatarSpeechAvatarHandler? _target;
    private AvatarSpeechDataLoader.Data? _data;
    private UserData? _userData;
    private string? _currentCategory;
    private string? _currentSubcategory;
    private List<AvatarSpeechDataLoader.Data.Item> _shownItems = new();

    public AvatarSpeechAvatarHandler? Target => _target;

    public UserData? CurrentUserData => _userData;

    public string? CurrentCategory => _currentCategory;

    public string? CurrentSubcategory => _currentSubcategory;

    public IReadOnlyList<AvatarSpeechUICategoryItem> CategoryItems => _currentCategoryItems;

    public IReadOnlyList<AvatarSpeechUICategoryItem> SubcategoryItems => _currentSubcategoryItems;

    public bool IsOpen => _content is not null && _content.ActiveSelf;

    public static string GetUserDataFileName(string key) => USER_DATA_KEY_PREFIX + key;

    /// <summary>
    /// A failed read or a null result gives an empty record, so a first use needs no file.
    /// </summary>
    public static UserData LoadUserData(string key) =>
        TrovJson.TryDeserializeFromTextFile<UserData>(GetUserDataFileName(key), out var data) && data is not null ? data : new UserData();

    public void ToggleMenu()
    {
        if (_content is null)
        {
            return;
        }

        _content.SetActive(!_content.ActiveSelf);
        if (_content.ActiveSelf)
        {
            // RefreshTextItems passes over a closed panel, so opening rebuilds the buttons to
            // catch a language chosen in the meantime.
            RebuildTextItems();
        }
    }

    /// <summary>Says the shown phrases again, in the speech language chosen since.</summary>
    public void RefreshTextItems()
    {
        if (IsOpen)
        {
            RebuildTextItems();
        }
    }

    /// <summary>The phrases the list shows now: the chosen subcategory's, each text once.</summary>
    public List<AvatarSpeechDataLoader.Data.Item> GetShownItems() => _shownItems.ToList();

    /// <summary>The recent phrases, newest first; an identifier the table no longer has is skipped.</summary>
    public List<AvatarSpeechDataLoader.Data.Item> GetRecentItems()
    {
        var items = new List<AvatarSpeechDataLoader.Data.Item>();
        if (_data is null)
        {
            return items;
        }

        // Identifiers are stored oldest first, so walking backwards gives newest first: three
        // entries are read at 2, 1, 0. Without user data the start is -1 and the loop does not
        // run.
        for (var i = (_userData?.recentTextsIds.Count ?? 0) - 1; i >= 0; i--)
        {
            if (_data.itemsById.TryGetValue(_userData!.recentTextsIds[i], out var recent))
            {
                items.Add(recent);
            }
            else
            {
                Log.Error($"No item found for itemId[{_userData.recentTextsIds[i]}]!");
            }
        }

        return items;
    }

    /// <summary>
    /// The category becomes current and is kept for the speaker; its subcategory buttons replace the old ones, and when
    /// asked, the current subcategory stays when the category has one of that name, else its first is chosen.
    /// </summary>
    public void SelectCategory(string categoryName, bool selectSubcategory)
    {
        if (!_target.IsAlive())
        {
            Log.Error("_target is null!");
            return;
        }

        if (_data is null || !_data.categories.TryGetValue(categoryName, out var subcategories))
        {
            Log.Error($"No data found for categoryName[{categoryName}]!");
            return;
        }

        // The checks above return before anything changes, so an unknown name leaves the current
        // category and its buttons as they were.
        _currentCategory = categoryName;
        if (SpeakerId() is { } id)
        {
            _lastAvatarCategories[id] = categoryName;
        }

        ClearItems(_currentSubcategoryItems, _subcategoryItemsParent);
        foreach (var (name, phrases) in subcategories)
        {
            // A subcategory without phrases gets a button that ignores taps. Recent is exempt,
            // because its phrases come from the user data and its entry in the table may well be
            // empty.
            AddCategoryItem(_currentSubcategoryItems, _subcategoryItemsParent, true, name, categoryName, phrases.Count == 0 && name != RECENT);
        }

        if (!selectSubcategory)
        {
            return;
        }

        // With B current, a category holding A and B selects B; one holding A and C makes keep
        // null, which matches no button, so the first, A, is chosen. Select does not test for
        // coming soon as OnClick does, so an empty subcategory can be chosen here.
        var keep = _currentSubcategory is not null && subcategories.ContainsKey(_currentSubcategory) ? _currentSubcategory : null;
        (_currentSubcategoryItems.Find(i => i.CategoryName == keep) ?? _currentSubcategoryItems.FirstOrDefault())?.Select(false);
    }

    /// <summary>The subcategory becomes current and is kept for the speaker; the list shows its phrases.</summary>
    public void SelectSubcategory(string subcategoryName)
    {
        if (!_target.IsAlive())
        {
            Log.Error("_target is null!");
            return;
        }

        if (_data is null || _currentCategory is null || !_data.categories.TryGetValue(_currentCategory, out var subcategories))
        {
            Log.Error($"No data found for _currentCategory[{_currentCategory}]!");
            return;
        }

        List<AvatarSpeechDataLoader.Data.Item> phrases;
        // Tested before the table lookup, so the list comes from the player's history and not from
        // whatever the table stores under that name.
        if (subcategoryName == RECENT)
        {
            phrases = GetRecentItems();
        }
        else if (subcategories.TryGetValue(subcategoryName, out var list))
        {
            phrases = list;
        }
        else
        {
            Log.Error($"No data found for subcategoryName[{subcategoryName}] in categoryp[{_currentCategory}]!");
            return;
        }

        _currentSubcategory = subcategoryName;
        if (SpeakerId() is { } id)
        {
            _lastAvatarSubcategories[id] = subcategoryName;
        }

        // Add returns false for a text already seen, so of two phrases reading the same in the
        // current language the first stays. ToList runs the filter at once and makes a new list,
        // leaving the table's own untouched.
        var shownTexts = new HashSet<string>(StringComparer.Ordinal);
        _shownItems = phrases.Where(p => shownTexts.Add(p.GetTextForCurrentLangauge())).ToList();
        RebuildTextItems();
    }

    /// <summary>Says the phrase through the speaker and puts it at the head of the recent list.</summary>
    public void OnTextItemClick(AvatarSpeechDataLoader.Data.Item item)
    {
        if (!_target.IsAlive())
        {
            Log.Error("_target is null!");
            return;
        }

        SoundManager.Instance?.Play(SAY_SOUND);
        // Recorded before the Recent list is read again below, so the tapped phrase already stands
        // at its head.
        _userData?.AddRecent(item.id);
        // Passing true lets the phrase go out to other devices; phrases received from them are
        // spoken with false, so they are not sent on again.
        _target!.DoSpeech(item, true);
        if (_currentSubcategory == RECENT)
        {
            _shownItems = GetRecentItems();
            RebuildTextItems();
        }
    }

    /// <summary>
    /// Does nothing until a first character has been selected, since both fields are null before
    /// Init.
    /// </summary>
    public void SaveUserData()
    {
        if (_data is not null && _userData is not null)
        {
            TrovJson.TrySerializeToFile(GetUserDataFileName(_data.key), _userData);
        }
    }

    /// <summary>
    /// These events belong to other types and outlive the panel, so each handler added here needs
    /// its matching removal in OnDestroy, or a destroyed panel would still be called.
    /// </summary>
    protected override void OnCreate()
    {
        CATargetEvents.OnSelectedAction += OnSelected;
        PersistentDataManager.OnPreSaveProgressAction += OnPreSave;
        LevelUtils.OnBeforeDestroyLevelItemAction += OnBeforeDestroyLevelItem;
        _content?.SetActive(false);
    }

    protected override void OnStart()
    {
        _content?.SetActive(false);
        _menuButton?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        SaveUserData();
        CATargetEvents.OnSelectedAction -= OnSelected;
        PersistentDataManager.OnPreSaveProgressAction -= OnPreSave;
        LevelUtils.OnBeforeDestroyLevelItemAction -= OnBeforeDestroyLevelItem;
    }

    private void OnPreSave(Engine.Scenes.Scene scene) => SaveUserData();

    private void OnSelected(ICATarget target, bool isDrag)
    {
        if (target is LevelCharacter character && AvatarSpeechDataLoader.TryGetData(CHARACTER_DATA_KEY, out var data))
        {
            Init(character, data!);
            _menuButton?.SetActive(true);
            return;
        }

        Hide();
    }

    private void Init(LevelCharacter character, AvatarSpeechDataLoader.Data data)
    {
        // Must run before _data is replaced: the file name comes from the old table's key, and the
        // history is read back from file further down, so phrases said since the last save would
        // be lost.
        if (_data is not null)
        {
            SaveUserData();
        }

        _data = data;
        // Set before any button is selected, because SelectCategory and SelectSubcategory refuse
        // to work without a live target. The speech component is added if the character has none
        // yet.
        _target = character.GetComponent<AvatarSpeechAvatarHandler>() ?? character.SceneObject.AddComponent<AvatarSpeechAvatarHandler>();
        ClearItems(_currentCategoryItems, _categoryItemsParent);
        ClearItems(_currentSubcategoryItems, _subcategoryItemsParent);
        _shownItems = new List<AvatarSpeechDataLoader.Data.Item>();
        _currentCategory = null;
        foreach (var (name, subcategories) in data.categories)
        {
            AddCategoryItem(_currentCategoryItems, _categoryItemsParent, false, name, null, subcategories.Count == 0);
        }

        // Loaded ahead of the selections below, as a remembered Recent subcategory reads this
        // history at once.
        _userData = LoadUserData(data.key);
        var id = character.ID;
        if (_currentCategoryItems.Count > 0)
        {
            // Passing false stops SelectCategory from picking a subcategory itself, which would
            // overwrite the speaker's remembered one before the lookup that follows can read it.
            var category = _lastAvatarCategories.TryGetValue(id, out var lastCategory) ? _currentCategoryItems.Find(i => i.CategoryName == lastCategory) : null;
            (category ?? _currentCategoryItems[0]).Select(false);
            var subcategory = _lastAvatarSubcategories.TryGetValue(id, out var lastSubcategory) ? _currentSubcategoryItems.Find(i => i.CategoryName == lastSubcategory) : null;
            (subcategory ?? _currentSubcategoryItems.FirstOrDefault())?.Select(false);
        }

        // Needed when no subcategory was selected above: the list is empty then, and the previous
        // speaker's phrase buttons would otherwise remain.
        RebuildTextItems();
    }

    /// <summary>
    /// Null when the speaker is gone or is no LevelCharacter; the choice then takes effect without
    /// being remembered.
    /// </summary>
    private int? SpeakerId() => _target.IsAlive() && _target!.GetComponent<LevelCharacter>() is { } character ? character.ID : null;

    private void AddCategoryItem(List<AvatarSpeechUICategoryItem> items, Transform? parent, bool isSubcategory, string name, string? parentCategory, bool isComingSoon)
    {
        if (parent is null || CategoryItemFactory?.Invoke(parent, isSubcategory) is not { } item)
        {
            return;
        }

        item.Init(this, name, parentCategory, isComingSoon);
        items.Add(item);
    }

    private static void ClearItems(List<AvatarSpeechUICategoryItem> items, Transform? parent)
    {
        items.Clear();
        // Destroys every child of the row, listed or not, so the parent should hold nothing but
        // these buttons. The children are copied first because destroying them can alter the
        // collection being walked.
        foreach (var child in parent?.Children.ToList() ?? [])
        {
            TrovUtils.DestroyGeneric(child.SceneObject);
        }
    }

    /// <summary>
    /// Changes visibility alone; the speaker, table and history stay, so a later save still writes
    /// them.
    /// </summary>
    private void Hide()
    {
        _menuButton?.SetActive(false);
        _content?.SetActive(false);
    }

    private void OnBeforeDestroyLevelItem(LevelItem item)
    {
        // Without the live test, a null target would equal the missing speech component of any
        // other item, and the panel would hide for it.
        if (_target.IsAlive() && item.GetComponent<AvatarSpeechAvatarHandler>() == _target)
        {
            _target = null;
            Hide();
        }
    }

    private void RebuildTextItems()
    {
        if (_textItemsParent is null || TextItemFactory is null)
        {
            return;
        }

        foreach (var child in _textItemsParent.Children.ToList())
        {
            TrovUtils.DestroyGeneric(child.SceneObject);
        }

        // Measured once for the whole list; a parent without a UiRect passes a width of 0.
        var listWidth = _textItemsParent.SceneObject.GetComponent<UiRect>()?.Width ?? 0f;
        foreach (var item in _shownItems)
        {
            TextItemFactory(_textItemsParent)?.Init(this, item, listWidth);
        }
    }

    /// <summary>The player's recent phrases of one table, oldest first.</summary>
    public sealed class UserData
    {
        public List<string> recentTextsIds = new();

        /// <summary>Each phrase once, the newest last; past the cap the oldest goes.</summary>
        public void AddRecent(string id)
        {
            // Removing a repeated phrase already frees its place, so the oldest is dropped just
            // for a new one. With 21 stored, a repeat goes to 20 and back to 21, while a new
            // phrase pushes out index 0. Tapping A in A, B, C gives B, C, A.
            if (!recentTextsIds.Remove(id) && recentTextsIds.Count >= MAX_RECENT)
            {
                recentTextsIds.RemoveAt(0);
            }

            recentTextsIds.Add(id);
        }
    }
}
