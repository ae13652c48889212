namespace KelmCore;

/// <summary>
/// Compares the keychain's text under a key with the view's text, exactly (an absent value differs from the empty
/// text). The cloud user's credentials are never read: a view naming one fails its test.
/// </summary>
public sealed class AFCKeychainConditionHandler : AFCConditionHandlerBase
{
    internal string _keychainKey = string.Empty;
    internal string? _value;
    internal AFCStringTestType _testType;

    public string KeychainKey
    {
        get => _keychainKey;
        set => _keychainKey = value ?? string.Empty;
    }

    public string? Value
    {
        get => _value;
        set => _value = value;
    }

    public AFCStringTestType TestType
    {
        get => _testType;
        set => _testType = value;
    }

    public override bool IsConditionMet()
    {
        if (IsBlank(_keychainKey, "_keychainKey") || !AFCViewRules.CheckKeychainKey(_keychainKey, this))
        {
            return false;
        }

        var stored = KeychainManager.GetString(_keychainKey);
        return _testType switch
        {
            AFCStringTestType.Equal => string.Equals(stored, _value, StringComparison.Ordinal),
            AFCStringTestType.NotEqual => !string.Equals(stored, _value, StringComparison.Ordinal),
            _ => NoCase("testType", _testType),
        };
    }
}
