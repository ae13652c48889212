using System.Collections;
using Engine;
using Engine.Input;
using Engine.Routines;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Game.Level;

/// <summary>
/// A secret place behind a row of bushes: once every bush is pushed aside the secret shows and its hiding parts
/// slide away, with a flicker of the bushes the very first time; a bush tapped back hides it again.
/// </summary>
public class LevelSecretBushManager : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = "LevelSecretBushManager";
    public const float BLINK_SECONDS = 0.5f;
    public const int BLINK_TAPS = 4;

    // The sprite index of a bush standing in the way.
    private const int IN_THE_WAY = 1;

    public List<LevelSlider> _levelSliders = new();
    public List<LevelToggleableSprite> _levelToggleableSprites = new();
    public LevelDropArea? _secretDropArea;

    private bool _isOpen;
    private bool _wasOpenFirstTime;

    public bool IsOpen => _isOpen;

    public bool WasOpenFirstTime => _wasOpenFirstTime;

    public void CheckAllToggleables(int index)
    {
        if (_levelToggleableSprites.Any(bush => bush.IsAlive() && bush.CurrentIndex == IN_THE_WAY))
        {
            if (_isOpen)
            {
                _isOpen = false;
                ShowSecret(false);
                TapSliders();
            }

            return;
        }

        _isOpen = true;
        ShowSecret(true);
        TapSliders();
        if (!_wasOpenFirstTime)
        {
            _wasOpenFirstTime = true;
            StartRoutine(Blink());
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isOpen }, PD_KEY);
        PDUtils.AddData(data, new BoolPD { value = _wasOpenFirstTime });
        return data;
    }

    // An older record has no celebration flag: an open secret is not celebrated again.
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<BoolPD>(allData, out var open, true, PD_KEY) || open is null)
        {
            return;
        }

        _isOpen = open.value;
        _wasOpenFirstTime = PDUtils.TryGetData<BoolPD>(allData, out var celebrated, false) && celebrated is not null ? celebrated.value : _isOpen;

        // The hedge comes back moved away by its own record; the spot it uncovered must show with it.
        if (_isOpen)
        {
            ShowSecret(true);
        }
    }

    protected override void OnCreate() => Listen(true);

    protected override void OnDestroy() => Listen(false);

    private IEnumerator Blink()
    {
        Listen(false);
        SetTouchable(false);
        for (var i = 0; i < BLINK_TAPS; i++)
        {
            yield return new WaitSeconds(BLINK_SECONDS);
            foreach (var bush in _levelToggleableSprites)
            {
                if (bush.IsAlive())
                {
                    bush.PerformRemoteClick();
                }
            }
        }

        SetTouchable(true);
        Listen(true);
    }

    private void Listen(bool isListening)
    {
        foreach (var bush in _levelToggleableSprites)
        {
            if (!bush.IsAlive())
            {
                continue;
            }

            bush.OnClickAction -= CheckAllToggleables;
            if (isListening)
            {
                bush.OnClickAction += CheckAllToggleables;
            }
        }
    }

    private void SetTouchable(bool isTouchable)
    {
        foreach (var bush in _levelToggleableSprites)
        {
            if (bush.IsAlive() && bush.GetComponent<CShape>() is { } shape)
            {
                shape.Enabled = isTouchable;
            }
        }
    }

    private void ShowSecret(bool isShown)
    {
        if (_secretDropArea.IsAlive())
        {
            _secretDropArea.SceneObject.SetActive(isShown);
        }
    }

    private void TapSliders()
    {
        foreach (var slider in _levelSliders)
        {
            if (slider.IsAlive())
            {
                slider.OnPointerClick(new PointerEvent(PointerEventSystem.Current));
            }
        }
    }
}
