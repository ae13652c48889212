using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore.AF.MyGames;

/// <summary>
/// The player's-games screen's content: a circular row of banners of the games on the device, the one at rest in the
/// middle full size and the others smaller, and under it the suggestions for the middle one (the games still to
/// download first), each bar made once and shown again when its game is suggested again.
/// </summary>
public sealed class MyGamesSuggestions : Component
{
    public const float FOCUSED_SCALE = 1f;
    public const float UNFOCUSED_SCALE = 0.85f;
    public const float SCALE_SECONDS = 0.1f;

    private static readonly RunLocal<StrongBox<MyGamesSuggestions?>> s_instance = new(static () => new StrongBox<MyGamesSuggestions?>());

    internal IObjectTemplate? _gameOnDeviceTemplate;
    internal Transform? _gamesHolder;
    internal IObjectTemplate? _suggestedGameBarTemplate;
    internal Transform? _sameGamesHolder;
    internal UiCircularList? _listPositionCtrl;
    internal SceneEvent _OnStartScroll = new();
    internal Sprite? _downloadSprite;
    internal Sprite? _playSprite;

    private bool _isUserScrolled;
    private List<int> _gamesIdOnDevice = new();
    private UiRect? _lastFocusedListBox;
    private GameOnDevice? _currentSelectButton;
    private int _currentGameID;
    private Routine? _showSuggestionsRoutine;
    private int _contentBaseChildCount;

    public static MyGamesSuggestions? Instance => s_instance.ValueIfMade?.Value is { } instance && instance.IsAlive() ? instance : null;

    public int CurrentGameID => _currentGameID;

    public GameOnDevice? CurrentSelectButton => _currentSelectButton;

    public UiCircularList? List => _listPositionCtrl;

    /// <summary>The bars now shown, in list order.</summary>
    public IEnumerable<SuggestedGameBar> ShownBars => Bars().Where(bar => bar.SceneObject.ActiveSelf);

    public void UpdateInstalledGames()
    {
        _gamesIdOnDevice = new List<int>(LibraryDataManager.Instance?.GetInstalledGames() ?? []);
        MyGamesManager.Instance?.GetSuggestionsIfNeeded(_gamesIdOnDevice);
    }

    /// <summary>One box of the row per game on the device, in library order.</summary>
    public void CreateDeviceGamesScrollItems()
    {
        if (_listPositionCtrl is null || _gameOnDeviceTemplate is null || _gamesHolder is null)
        {
            Utils.SystemLogError("MyGamesSuggestions: the row's list, template or holder is missing", this);
            return;
        }

        var boxes = new List<UiRect>(_gamesIdOnDevice.Count);
        foreach (var id in _gamesIdOnDevice)
        {
            if (_gameOnDeviceTemplate.Instantiate(_gamesHolder)?.GetComponent<GameOnDevice>() is not { } game)
            {
                continue;
            }

            game.SetGameID(id);
            boxes.Add(game.SceneObject.GetComponent<UiRect>()!);
        }

        _listPositionCtrl.Boxes = boxes.ToArray();
    }

    /// <summary>A box came to rest in the middle: it grows to full size, the one before shrinks, and its suggestions show.</summary>
    public void OnFocus(UiRect box)
    {
        ScaleGameDevice(box, new Vector3(FOCUSED_SCALE), SCALE_SECONDS);
        _currentSelectButton = box.GetComponent<GameOnDevice>();
        if (box == _lastFocusedListBox)
        {
            return;
        }

        if (_lastFocusedListBox.IsAlive())
        {
            ScaleGameDevice(_lastFocusedListBox!, new Vector3(UNFOCUSED_SCALE), SCALE_SECONDS);
        }

        _lastFocusedListBox = box;
        _currentGameID = _currentSelectButton?.GameId ?? 0;
        if (_showSuggestionsRoutine is { IsRunning: true } running)
        {
            StopRoutine(running);
        }

        _showSuggestionsRoutine = StartRoutine(ShowGameSuggestions());
    }

    public IEnumerator ShowGameSuggestions()
    {
        while (MyGamesManager.Instance?.CurrentSuggestionsData is null)
        {
            yield return null;
        }

        ShowSimilarGames(MyGamesManager.Instance.CurrentSuggestionsData);
    }

    public void ShowSimilarGames(MyGamesSuggestionsData data)
    {
        DeactivateAllSuggestedGames();
        if (_sameGamesHolder is null || !data.suggestions.TryGetValue(_currentGameID, out var suggested))
        {
            return;
        }

        var made = new List<SuggestedGameWidget>();
        for (var i = 0; i < suggested.Count; i++)
        {
            var id = suggested[i];
            var index = i + _contentBaseChildCount;
            if (Bars().FirstOrDefault(bar => bar.gameId == id) is { } existing)
            {
                existing.SceneObject.SetActive(true);
                existing.Transform.SetSiblingIndex(index);
                continue;
            }

            if (!data.gamesInfo.TryGetValue(id, out var info) || _suggestedGameBarTemplate?.Instantiate(_sameGamesHolder)?.GetComponent<SuggestedGameBar>() is not { } created)
            {
                continue;
            }

            created.Transform.SetSiblingIndex(index);
            created.gameId = id;
            created.SetGameName(info.title);
            created.SetIndicatorIcon(_gamesIdOnDevice.Contains(id) ? _playSprite : _downloadSprite);
            created.SetStars(info.rating);
            if (created.GameIcon is { } widget)
            {
                widget.Init(id, info.iconUrl);
                made.Add(widget);
            }
        }

        // Laid out first: a new bar stands where the list puts it only after the layout, and only there can it tell
        // whether it is on screen.
        UiLayout.RebuildAllNow();
        foreach (var widget in made)
        {
            widget.TextureComponent?.OnItemReady();
        }
    }

    public void DeactivateAllSuggestedGames()
    {
        foreach (var bar in Bars())
        {
            bar.SceneObject.SetActive(false);
        }
    }

    public void ScaleGameDevice(UiRect listBox, Vector3 scale, float time) =>
        Tweens.Value(listBox, listBox.Transform.LocalScale, scale, value => listBox.Transform.LocalScale = value, time).WithEase(Ease.Linear);

    /// <summary>Back from the background: a game may have come or gone; the row stays as it is.</summary>
    public void OnGameResume() => UpdateInstalledGames();

    /// <summary>The row's first drag only: what the view wants done then.</summary>
    public void OnStartScroll()
    {
        if (_isUserScrolled)
        {
            return;
        }

        _isUserScrolled = true;
        _OnStartScroll.Invoke();
    }

    protected override void OnCreate()
    {
        s_instance.Value.Value = this;
        _listPositionCtrl?.BoxStopped.AddListener(OnFocus);
        _listPositionCtrl?.DragBegan.AddListener(OnStartScroll);
        EngineLifecycleListener.OnGameResumeAction += OnGameResume;
    }

    protected override void OnStart()
    {
        MyGamesView.Instance?.CalculateTexturesLoadingAreaBounds();
        UiLayout.RebuildAllNow();
        _contentBaseChildCount = _sameGamesHolder?.ChildCount ?? 0;
        UpdateInstalledGames();
        CreateDeviceGamesScrollItems();
    }

    protected override void OnDestroy()
    {
        if (s_instance.ValueIfMade is { } box && box.Value == this)
        {
            box.Value = null;
        }

        if (_listPositionCtrl.IsAlive())
        {
            _listPositionCtrl!.BoxStopped.RemoveListener(OnFocus);
            _listPositionCtrl.DragBegan.RemoveListener(OnStartScroll);
        }

        EngineLifecycleListener.OnGameResumeAction -= OnGameResume;
    }

    private IEnumerable<SuggestedGameBar> Bars()
    {
        if (_sameGamesHolder is null)
        {
            yield break;
        }

        for (var i = 0; i < _sameGamesHolder.ChildCount; i++)
        {
            if (_sameGamesHolder.GetChild(i).SceneObject is { IsDestroyed: false } child && child.GetComponent<SuggestedGameBar>() is { } bar)
            {
                yield return bar;
            }
        }
    }
}
