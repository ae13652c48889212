using Engine;
using Engine.Ui;
using Trov.ContextualAnimation;

namespace Trov;

/// <summary>
/// A drop-down of the languages the characters' phrases come in: it shows their names, selects the speech language and
/// stores the chosen one. Without phrase data it stays as it is.
/// </summary>
public sealed class GameLanguageCodeDropdown : Component
{
    public const string SPEECH_DATA_KEY = "Character";

    [Saved]
    private UiDropdown? _dropdown;

    private readonly List<string> _optionsTexts = new();
    private readonly List<string> _optionsValues = new();

    public UiDropdown? Dropdown
    {
        get => _dropdown;
        set => _dropdown = value;
    }

    public IReadOnlyList<string> OptionsValues => _optionsValues;

    /// <summary>Raised with the language code once it is chosen and stored.</summary>
    public event Action<string>? LanguageChangedAction;

    protected override void OnCreate()
    {
        if (!AvatarSpeechDataLoader.TryGetData(SPEECH_DATA_KEY, out var data) || data is null)
        {
            return;
        }

        if (!_dropdown.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("GameLanguageCodeDropdown: _dropdown is null", this);
            return;
        }

        _optionsTexts.Clear();
        _optionsValues.Clear();
        foreach (var (name, code) in data.availableLangauges)
        {
            // Each language is named in its own script: Hebrew's name must read right to left.
            _optionsTexts.Add(KelmCore.RTLUtils.InReadingOrder(name));
            _optionsValues.Add(code);
        }

        _dropdown.ClearOptions();
        _dropdown.AddOptions(_optionsTexts);
        var languageCode = ZankGameSettings.LanguageCode;
        if (!string.IsNullOrEmpty(languageCode))
        {
            var index = _optionsValues.IndexOf(languageCode);
            if (TrovUtils.IsValidIndex(_optionsValues, index, SceneObject))
            {
                _dropdown.SetValueSilently(index);
            }
        }

        _dropdown.ValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnDestroy()
    {
        if (_dropdown.IsAlive())
        {
            _dropdown.ValueChanged.RemoveListener(OnValueChanged);
        }
    }

    private void OnValueChanged(int index)
    {
        if (TrovUtils.IsValidIndex(_optionsValues, index, SceneObject))
        {
            ZankGameSettings.SetLanguageCode(_optionsValues[index]);
            LanguageChangedAction?.Invoke(_optionsValues[index]);
        }
    }
}
