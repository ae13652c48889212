/*
 * Keeps a list of premade avatar records and the index of the one shown. OnStart reads the list
 * once and fixes the last valid index; the buttons and both search fields then go through Show,
 * which clamps the index and calls InitPremadeCharacter to read the list again and fill in the id
 * field. The two static finders work only on the list they are given, so they need no scene. Edit
 * and Create hand their choice over through static members of AvatarMakerManager before they load
 * the editor scene.
 */
using System.Globalization;
using Engine;
using Engine.Input;
using Engine.Ui;
using Trov.AvatarMaker;
using Trov.Avatars;

namespace Trov.PremadeCharacters;

/// <summary>
/// The premade characters' display: steps through the avatars that come with the game, finds one by its id, lists
/// which of them wear a skin, and opens the editor on one or on a new one. Its scene switches act in development
/// builds only.
/// </summary>
public sealed class PremadeCharactersDisplayManager : Component
{
    public const string DISPLAY_SCENE_NAME = "PremadeCharactersDisplay";
    public const string EDITOR_SCENE_NAME = "PremadeCharactersEditor";

    public UiTextField? _idInputField;
    public UiTextField? _skinNameInputField;
    /// <summary>
    /// Destroyed by OnStart when there are no records to show; otherwise left alone.
    /// </summary>
    public List<SceneObject> _objectsToDestroy = new();
    public PremadeEditorCharacterSpineSkinsManager? _characterSkinsManager;
    public PremadeEditorBabySpineSkinsManager? _babySkinsManager;
    public PremadeEditorToddlerSpineSkinsManager? _toddlerSkinsManager;
    public PremadeEditorCatSpineSkinsManager? _catSkinsManager;
    public PremadeEditorDogSpineSkinsManager? _dogSkinsManager;
    public PremadeEditorHorseSpineSkinsManager? _horseSkinsManager;

    private List<AvatarSpineData> _avatarSpineDatas = new();
    private int _characterCounter;
    /// <summary>
    /// Set in OnStart only. While it is -1, Show does nothing, so a search or button pressed before
    /// the list is read has no effect.
    /// </summary>
    private int _maxNumberOfPremadeCharacters = -1;

    public static PremadeCharactersDisplayManager? Instance { get; private set; }

    public IReadOnlyList<AvatarSpineData> AvatarSpineDatas => _avatarSpineDatas;

    /// <summary>The index of the record shown.</summary>
    public int CharacterCounter => _characterCounter;

    /// <summary>The last valid index; -1 when there is no record.</summary>
    public int MaxNumberOfPremadeCharacters => _maxNumberOfPremadeCharacters;

    /// <summary>
    /// The unsigned comparison covers both ends at once: a negative counter turns into a huge
    /// number and fails, and counter 0 on an empty list fails as 0 &lt; 0.
    /// </summary>
    public AvatarSpineData? Shown => (uint)_characterCounter < (uint)_avatarSpineDatas.Count ? _avatarSpineDatas[_characterCounter] : null;

    /// <summary>The index of the record whose id <paramref name="text"/> names; null with the reason logged.</summary>
    public static int? FindIndexById(IReadOnlyList<AvatarSpineData> records, string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Info("Empty Field!");
            return null;
        }

        // Spaces around the number and a leading sign are accepted, so " 12 " finds id 12. Text
        // such as "1,000", or a number too large for an int, ends in the same message as letters
        // do.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            Log.Info("Only Numbers Permitted!");
            return null;
        }

        for (var i = 0; i < records.Count; i++)
        {
            // The first match wins, so of two records sharing an id only the earlier one can be
            // reached this way.
            if (records[i].ID == id)
            {
                return i;
            }
        }

        Log.Info("ID Not Found!");
        return null;
    }

    /// <summary>The indexes of the records wearing a skin named <paramref name="skinName"/>, its case aside, in list order.</summary>
    public static List<int> FindIndexesWearing(IReadOnlyList<AvatarSpineData> records, string skinName)
    {
        var found = new List<int>();
        for (var i = 0; i < records.Count; i++)
        {
            // The whole name must match, not a part of it, and a record is added once even if
            // several of its skins match.
            if (records[i].SkinsData.Any(s => string.Equals(s.SkinName, skinName, StringComparison.OrdinalIgnoreCase)))
            {
                found.Add(i);
            }
        }

        return found;
    }

    public void OnIDSubmit(string text)
    {
        // Index 0 counts as found; only null leaves the shown record as it was.
        if (FindIndexById(_avatarSpineDatas, text) is { } index)
        {
            Show(index);
        }
    }

    public void OnSkinNameSubmit(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Info("Empty Field!");
            return;
        }

        var found = FindIndexesWearing(_avatarSpineDatas, text);
        if (found.Count == 0)
        {
            Log.Info("ID Not Found!");
            return;
        }

        Show(found[0]);
        // The ids are looked up after Show, in the list it may just have read again, so the
        // indexes found earlier rely on both reads giving the same records in the same order.
        TrovUtils.LogBigLog("ID's using skin: " + text + "\n" + string.Join("\n", found.Select(i => _avatarSpineDatas[i].ID)), context: this);
    }

    /// <summary>
    /// Wraps round: with three records the last index is 2, and the step after it is 0.
    /// </summary>
    public void NextButton() => Show(_characterCounter >= _maxNumberOfPremadeCharacters ? 0 : _characterCounter + 1);

    /// <summary>
    /// Wraps the other way, from 0 to the last index; Math.Max turns the -1 of an empty list into
    /// 0.
    /// </summary>
    public void PreviousButton() => Show(_characterCounter <= 0 ? Math.Max(0, _maxNumberOfPremadeCharacters) : _characterCounter - 1);

    public void EditButton()
    {
        if (Shown is not { } record || !AppInfo.IsDebugBuild)
        {
            return;
        }

        // A species with no avatar type leaves the maker's present type in place.
        if (SpineTypeUtils.TryGetAvatarTypeFromSpineType(record.SpineType, out var avatarType))
        {
            AvatarMakerManager.SetAvatarType(avatarType);
        }

        AvatarMakerManager.CurrentCharacterID = record.ID;
        SwitchTo(EDITOR_SCENE_NAME);
    }

    public void CreateButton()
    {
        if (!AppInfo.IsDebugBuild)
        {
            return;
        }

        // Holding P while pressing the button makes a pet; otherwise a human is made.
        AvatarMakerManager.SetAvatarType(Input.IsKeyHeld(Key.P) ? AvatarType.Pet : AvatarType.Human);
        SwitchTo(EDITOR_SCENE_NAME);
    }

    public void DeleteButton()
    {
        if (AppInfo.IsDebugBuild)
        {
            SwitchTo(DISPLAY_SCENE_NAME);
        }
    }

    /// <summary>Shows the record at <paramref name="index"/>: the list read again and its id in the id field.</summary>
    public void InitPremadeCharacter(int index)
    {
        // A failed read keeps the earlier list, so the display goes on with the records it has.
        if (AvatarSpineDataManager.TryLoadPremadeListFromResources(out var list, true) && list is not null)
        {
            _avatarSpineDatas = list.AvatarSpineDatas;
        }

        // Checked against the list just read, which may be shorter than the one the index was
        // clamped to.
        if (Shown is { } record)
        {
            _idInputField?.SetTextSilently(record.ID.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        _idInputField?.Submitted.AddListener(OnIDSubmit);
        _skinNameInputField?.Submitted.AddListener(OnSkinNameSubmit);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // An empty list counts as a failed read, because the branch below takes a record straight
        // from it.
        if (AvatarSpineDataManager.TryLoadPremadeListFromResources(out var list, true) && list is { AvatarSpineDatas.Count: > 0 })
        {
            _avatarSpineDatas = list.AvatarSpineDatas;
            _maxNumberOfPremadeCharacters = _avatarSpineDatas.Count - 1;
            _idInputField?.SetTextSilently(_avatarSpineDatas[_characterCounter].ID.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            _maxNumberOfPremadeCharacters = -1;
            foreach (var obj in _objectsToDestroy)
            {
                TrovUtils.DestroyGeneric(obj);
            }

            Log.Info("No premade characters found");
        }

        if (_skinNameInputField?.TextComponent is { } skinText)
        {
            skinText.HorizontalOverflow = UiHorizontalOverflow.Wrap;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A newer instance may have taken the place since, and must not be cleared by the older
        // one going away.
        if (Instance == this)
        {
            Instance = null;
        }

        // The fields may be destroyed before this component, so each is checked for life before
        // its listener is removed.
        if (_idInputField.IsAlive())
        {
            _idInputField.Submitted.RemoveListener(OnIDSubmit);
        }

        if (_skinNameInputField.IsAlive())
        {
            _skinNameInputField.Submitted.RemoveListener(OnSkinNameSubmit);
        }
    }

    /// <summary>Shows the record at <paramref name="index"/>, kept within the list.</summary>
    public void Show(int index)
    {
        // Needed before the clamp: Math.Clamp throws when the upper bound, here -1, is below the
        // lower one.
        if (_maxNumberOfPremadeCharacters < 0)
        {
            return;
        }

        _characterCounter = Math.Clamp(index, 0, _maxNumberOfPremadeCharacters);
        InitPremadeCharacter(_characterCounter);
    }

    private static void SwitchTo(string sceneName) => GameEngine.Current.Scenes.Load(sceneName);
}
