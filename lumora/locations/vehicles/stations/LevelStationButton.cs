/*
 * Keeps one button's look in step with the vehicle's chosen station. A tap only raises a static
 * event with the station's index; the choice comes back through LevelStationManager's
 * UpdateClickedButton, which sets the index that IsSelected compares. SetState then applies the
 * sprite, tint and light for a state and starts or stops the blink routine. Blinking asked for
 * before the level's init is held back until OnLevelPostInit.
 */
using System.Collections;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Trov;
using Trov.Game.World.Buildings;
using Trov.Level;
using Trov.LightSystem;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// One station of a vehicle's inside: a tap chooses it as the next stop. It blinks while it can be chosen, shows
/// itself chosen or greyed during the ride, and names the place its station leads to.
/// </summary>
public class LevelStationButton : Component, IPointerClickReceiver
{
    public const float BLINK_SECONDS = 0.5f;

    public int _stationIndex;
    public Dictionary<SelectionState, LevelStationButtonState> _buttonsStates = new();
    public SpriteView? _spriteRenderer;
    public string _soundName = string.Empty;
    public WorldBuildingType _moveToBuildingType;
    public LevelType _moveToLevelType;

    /// <summary>
    /// Starts at -1, which matches no station numbered from 0, so such a button is unselected until
    /// an index arrives.
    /// </summary>
    private int _currentButtonIndex = -1;
    private bool _isTrainMoving;
    private LightSource? _light;
    private bool _blinkOnStart;
    private bool _isPostInit;

    /// <summary>Raised with the station of the button tapped, for every button.</summary>
    public static event Action<int>? OnButtonClickAction;

    public WorldBuildingType MoveToBuildingType => _moveToBuildingType;

    public LevelType MoveToLevelType => _moveToLevelType;

    public int StationIndex => _stationIndex;

    public bool IsSelected => _currentButtonIndex == _stationIndex;

    public SelectionState State { get; private set; }

    public bool IsBlinking { get; private set; }

    public void OnPointerClick(PointerEvent e)
    {
        // The station already chosen is ignored, as is any tap during the ride.
        if (e.Dragging || _isTrainMoving || _stationIndex == _currentButtonIndex)
        {
            return;
        }

        OnButtonClickAction?.Invoke(_stationIndex);
        ToggleStep.PlaySound(null, _soundName, 1f);
    }

    public void SetState(SelectionState state)
    {
        State = state;
        if (!_buttonsStates.TryGetValue(state, out var look))
        {
            // A state without a look is still recorded in State, but light, blinking, tint and
            // sprite stay as they were.
            return;
        }

        _light?.SceneObject.SetActive(state == SelectionState.Normal);
        if (!_isPostInit)
        {
            // The last state set before init decides: Normal followed by Disabled leaves the
            // button still.
            _blinkOnStart = state == SelectionState.Normal;
        }
        else if (state == SelectionState.Normal)
        {
            StartBlinking();
        }
        else
        {
            StopBlinking();
        }

        // The tint comes after the blink routine is stopped, so no later blink step paints over a
        // chosen or greyed look.
        Tint(look.Color, look.ColorType);
        if (_spriteRenderer.IsAlive())
        {
            _spriteRenderer!.Sprite = look.Sprite;
        }
    }

    /// <summary>
    /// If station 2 is current, button 2 turns Selected and the others Disabled; Normal returns
    /// only through OnTransitionEnd or a direct SetState.
    /// </summary>
    public void SyncState() => SetState(IsSelected ? SelectionState.Selected : SelectionState.Disabled);

    public void OnTransitionEnd()
    {
        if (!IsSelected)
        {
            SetState(SelectionState.Normal);
        }
    }

    public void SetMovingState(bool value) => _isTrainMoving = value;

    public void UpdateCurrentStationIndex(int index) => _currentButtonIndex = index;

    protected override void OnCreate()
    {
        _light = SceneObject.GetComponentInChildren<LightSource>(includeInactive: true);
        LevelStationManager.UpdateClickedButton += UpdateCurrentStationIndex;
        LevelManager.OnPostInitAction += OnLevelPostInit;
    }

    protected override void OnDestroy()
    {
        // Both events are static, so without this they would go on calling a destroyed button.
        LevelStationManager.UpdateClickedButton -= UpdateCurrentStationIndex;
        LevelManager.OnPostInitAction -= OnLevelPostInit;
    }

    private void OnLevelPostInit()
    {
        _isPostInit = true;
        if (_blinkOnStart && SceneObject.ActiveInHierarchy)
        {
            StartBlinking();
        }

        _blinkOnStart = false;
    }

    private void StartBlinking()
    {
        // Stopping first keeps a repeated Normal from running two blink loops at once.
        StopBlinking();
        IsBlinking = true;
        // Started under its name because StopBlinking stops it by that same name.
        StartRoutine(Blink(), nameof(Blink));
    }

    private void StopBlinking()
    {
        IsBlinking = false;
        StopRoutine(nameof(Blink));
    }

    private IEnumerator Blink()
    {
        _buttonsStates.TryGetValue(SelectionState.Normal, out var look);
        while (true)
        {
            // The wait comes first, since SetState has just shown the normal look. White with the
            // light off follows at 0.5 seconds, the normal look with the light on at 1 second, and
            // so on.
            yield return new WaitSeconds(BLINK_SECONDS);
            Tint(Color.White, WembSpriteColorType.Multiply);
            _light?.SceneObject.SetActive(false);
            yield return new WaitSeconds(BLINK_SECONDS);
            Tint(look?.Color ?? Color.White, look?.ColorType ?? WembSpriteColorType.Overlay);
            _light?.SceneObject.SetActive(true);
        }
    }

    private void Tint(Color color, WembSpriteColorType type)
    {
        if (_spriteRenderer.IsAlive())
        {
            WembSpriteUtils.SetWembSpriteColor(_spriteRenderer, color, type, ensureShader: true);
        }
    }
}
