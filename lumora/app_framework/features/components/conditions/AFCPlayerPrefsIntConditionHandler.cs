/*
 * Tests an integer from the engine's preferences with the comparison chosen in the base class.
 */
using Engine.Storage;

namespace KelmCore;

/// <summary>Compares a stored whole number (0 when never written) with the view's.</summary>
public sealed class AFCPlayerPrefsIntConditionHandler : AFCIntConditionHandlerBase
{
    internal string _playerPrefsKey = string.Empty;
    internal int _value;

    public string PlayerPrefsKey
    {
        get => _playerPrefsKey;
        set => _playerPrefsKey = value ?? string.Empty;
    }

    public int Value
    {
        get => _value;
        set => _value = value;
    }

    /// <summary>
    /// A blank key fails before the preferences are read, whatever the comparison type.
    /// </summary>
    public override bool IsConditionMet() => !IsBlank(_playerPrefsKey, "_playerPrefsKey") && RunTest(Preferences.GetInt(_playerPrefsKey, 0), _value);
}
