/*
 * Once the server's time arrives, the widget hides its view and looks for a shop with a new drop.
 * Only when both the drop and an icon for its shop are found does it set the picture, show the
 * view and keep the shop's level, which a tap then loads.
 */
using Engine;
using Engine.Ui;
using Trov;
using Trov.Level;

namespace Game.Home;

/// <summary>Home's widget into a shop with a new clothes drop: the shop's icon; a tap opens the shop.</summary>
public sealed class HomeClothesWidget : Component
{
    [Saved]
    private SceneObject? _view;

    [Saved]
    private UiImage? _icon;

    private long _currentTime;
    private LevelType _levelType = LevelType.None;

    public SceneObject? View
    {
        get => _view;
        set => _view = value;
    }

    public UiImage? Icon
    {
        get => _icon;
        set => _icon = value;
    }

    /// <summary>The shop shown, None until a drop is shown.</summary>
    public LevelType LevelType => _levelType;

    public void OnButtonClick()
    {
        // Still None while the time is awaited or when no drop was found, so a tap then loads
        // nothing.
        if (_levelType != LevelType.None)
        {
            GameSceneManager.LoadSceneAndUpdateZoneScene(_levelType.GetSceneName(), considerMultiplayer: true);
        }
    }

    protected override void OnStart() => StartRoutine(ClothesDropUtils.WaitForServerTime(time =>
    {
        _currentTime = time;
        if (_view.IsAlive())
        {
            _view.SetActive(false);
        }

        if (!ClothesDropUtils.CheckIsAnyNewDropExist(_currentTime, out var levelType)
            || ClothesDropUtils.GetWidgetIconByLevelType(levelType) is not { } icon)
        {
            return;
        }

        if (_icon.IsAlive())
        {
            _icon.Sprite = icon;
        }

        if (_view.IsAlive())
        {
            _view.SetActive(true);
        }

        _levelType = levelType;
    }));
}
