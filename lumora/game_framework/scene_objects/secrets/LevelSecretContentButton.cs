/*
 * One flag, _isPressed, decides which of two content objects is active and how the button looks.
 * OnClick flips it through ToggleState, SetPersistentData restores it from the save, and both end
 * in UpdateDisplay. Code that changes the flag has to call UpdateDisplay afterwards, or the scene
 * goes on showing the earlier state.
 */
using Engine;
using Engine.Particles;
using Game.Level;
using KelmCore;
using Trov.PersistentData;

namespace Trov.SceneObjects;

/// <summary>
/// A button that swaps a corner's usual things for hidden ones and back, with a sparkle; which shows is saved, and its
/// button keeps the matching pressed look.
/// </summary>
public class LevelSecretContentButton : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelSecretContentButton";
    public const string TAP_SOUND = "Air_Conditioner_Button_Tap";

    public SceneObject? _defaultContent;
    public SceneObject? _secretContent;
    public LevelButton? _button;
    public ParticleEmitter? _particleSystem;

    private bool _isPressed;
    /// <summary>
    /// Checked in OnClick alone, so a direct call of ToggleState still flips the content; it is not
    /// part of the saved data.
    /// </summary>
    private bool _isInteractable = true;

    public bool IsPressed => _isPressed;

    public bool IsInteractable
    {
        get => _isInteractable;
        set => _isInteractable = value;
    }

    /// <summary>Bound to the button's click by the scene.</summary>
    public void OnClick()
    {
        if (!_isInteractable)
        {
            return;
        }

        ToggleState();
        SoundManager.Instance?.Play(TAP_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL, false);
    }

    public virtual void ToggleState()
    {
        _isPressed = !_isPressed;
        // A sparkle still playing is left to run, so quick taps do not restart it.
        if (_particleSystem.IsAlive() && !_particleSystem!.Playing)
        {
            _particleSystem.Play();
        }

        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        if (_button.IsAlive())
        {
            _button!.SetPressedState(_isPressed);
        }

        _defaultContent?.SetActive(!_isPressed);
        _secretContent?.SetActive(_isPressed);
    }

    public virtual Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new BoolPD { value = _isPressed }, PD_KEY);
        return data;
    }

    public virtual void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        // Without a record the flag keeps its value, false on a fresh button; the refresh below
        // runs either way, so the contents match the flag, with no sparkle or tap sound.
        if (PDUtils.TryGetData<BoolPD>(allData, out var record, false, PD_KEY) && record is not null)
        {
            _isPressed = record.value;
        }

        UpdateDisplay();
    }
}
