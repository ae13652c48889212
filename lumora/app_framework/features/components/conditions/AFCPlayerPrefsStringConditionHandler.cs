/*
 * Tests a text from the engine's preferences for ordinal equality or inequality, reading it anew
 * each time.
 */
using Engine.Storage;

namespace KelmCore;

/// <summary>Compares a stored text (empty when never written) with the view's, exactly.</summary>
public sealed class AFCPlayerPrefsStringConditionHandler : AFCConditionHandlerBase
{
    internal string _playerPrefsKey = string.Empty;
    internal string _value = string.Empty;
    internal AFCStringTestType _testType;

    public string PlayerPrefsKey
    {
        get => _playerPrefsKey;
        set => _playerPrefsKey = value ?? string.Empty;
    }

    public string Value
    {
        get => _value;
        set => _value = value ?? string.Empty;
    }

    public AFCStringTestType TestType
    {
        get => _testType;
        set => _testType = value;
    }

    public override bool IsConditionMet()
    {
        // Returning here makes a blank key fail for NotEqual too, which could otherwise pass.
        if (IsBlank(_playerPrefsKey, "_playerPrefsKey"))
        {
            return false;
        }

        // A key never written reads the same as a stored empty text, so this test cannot tell the
        // two apart.
        var stored = Preferences.GetString(_playerPrefsKey, string.Empty);
        return _testType switch
        {
            AFCStringTestType.Equal => string.Equals(stored, _value, StringComparison.Ordinal),
            AFCStringTestType.NotEqual => !string.Equals(stored, _value, StringComparison.Ordinal),
            _ => NoCase("testType", _testType),
        };
    }
}
