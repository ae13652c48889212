using Engine;
using Engine.Ui;
using KelmCore;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.ContextualAnimation;

/// <summary>
/// The speech panel of a selected person: a button that opens a list of phrases, the person's recent ones first; a
/// tapped phrase is said in a bubble and heads the recent list, which is kept in a file per table.
/// </summary>
public class AvatarSpeechUIMenu : Component
{
    public const string CHARACTER_DATA_KEY = "Character";
    public const string USER_DATA_KEY_PREFIX = "Zank_AvatarSpeech_UserData_";
    public const string RECENT = "Recent";
    public const int MAX_RECENT = 21;

    public SceneObject? _content;
    public Transform? _textItemsParent;
    public SceneObject? _menuButton;

    /// <summary>Makes one phrase button under the list: its text and what a tap does.</summary>
    public Func<Transform, string, Action, SceneObject?>? TextItemFactory;

    private AvatarSpeechAvatarHandler? _target;
    private AvatarSpeechDataLoader.Data? _data;
    private UserData? _userData;

    public AvatarSpeechAvatarHandler? Target => _target;

    public UserData? CurrentUserData => _userData;

    public bool IsOpen => _content is not null && _content.ActiveSelf;

    public static string GetUserDataFileName(string key) => USER_DATA_KEY_PREFIX + key;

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
            RebuildTextItems();
        }
    }

    /// <summary>The recent phrases, newest first, then every phrase of the table in file order, each text once.</summary>
    public List<AvatarSpeechDataLoader.Data.Item> GetShownItems()
    {
        var items = new List<AvatarSpeechDataLoader.Data.Item>();
        if (_data is null)
        {
            return items;
        }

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

        foreach (var subcategories in _data.categories.Values)
        {
            foreach (var list in subcategories.Values)
            {
                items.AddRange(list.Where(item => !items.Contains(item)));
            }
        }

        return items;
    }

    /// <summary>Says the phrase through the speaker and puts it at the head of the recent list.</summary>
    public void OnTextItemClick(AvatarSpeechDataLoader.Data.Item item)
    {
        if (!_target.IsAlive())
        {
            Log.Error("_target is null!");
            return;
        }

        SoundManager.Instance?.Play("Claim_Button");
        _userData?.AddRecent(item.id);
        _target!.DoSpeech(item, true);
        if (IsOpen)
        {
            RebuildTextItems();
        }
    }

    public void SaveUserData()
    {
        if (_data is not null && _userData is not null)
        {
            TrovJson.TrySerializeToFile(GetUserDataFileName(_data.key), _userData);
        }
    }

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
        if (_data is not null && _data != data)
        {
            SaveUserData();
        }

        _userData = _data == data && _userData is not null ? _userData : LoadUserData(data.key);
        _data = data;
        _target = character.GetComponent<AvatarSpeechAvatarHandler>() ?? character.SceneObject.AddComponent<AvatarSpeechAvatarHandler>();
        if (IsOpen)
        {
            RebuildTextItems();
        }
    }

    private void Hide()
    {
        _menuButton?.SetActive(false);
        _content?.SetActive(false);
    }

    private void OnBeforeDestroyLevelItem(LevelItem item)
    {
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

        var shown = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in GetShownItems())
        {
            var text = item.GetTextForCurrentLangauge();
            if (shown.Add(text))
            {
                TextItemFactory(_textItemsParent, text, () => OnTextItemClick(item));
            }
        }
    }

    /// <summary>The player's recent phrases of one table, oldest first.</summary>
    public sealed class UserData
    {
        public List<string> recentTextsIds = new();

        /// <summary>Each phrase once, the newest last; past the cap the oldest goes.</summary>
        public void AddRecent(string id)
        {
            if (!recentTextsIds.Remove(id) && recentTextsIds.Count >= MAX_RECENT)
            {
                recentTextsIds.RemoveAt(0);
            }

            recentTextsIds.Add(id);
        }
    }
}
