/*
 * Tests one text of a published reply against a set text, through AFCCRReader. The data is looked
 * up at each test, so the outcome follows whatever is published at that moment.
 */
namespace KelmCore;

/// <summary>Compares the text at its path in a published reply with the view's text, exactly.</summary>
public sealed class AFCCRStringConditionHandler : AFCConditionHandlerBase
{
    internal string _cloudResponseKey = string.Empty;
    internal string[] _path = [];
    internal string _conditionValue = string.Empty;
    internal AFCStringTestType _testType = AFCStringTestType.Equal;

    public string CloudResponseKey
    {
        get => _cloudResponseKey;
        set => _cloudResponseKey = value ?? string.Empty;
    }

    public string[] Path
    {
        get => _path;
        set => _path = value ?? [];
    }

    public string ConditionValue
    {
        get => _conditionValue;
        set => _conditionValue = value ?? string.Empty;
    }

    public override bool IsConditionMet()
    {
        if (!AFCCRReader.TryGetData(_cloudResponseKey, this, out var data))
        {
            return false;
        }

        // A missing text or an empty path reads as null, which differs from an empty condition
        // text: Equal fails and NotEqual passes. With no reply at all, both fail, as the method
        // has already returned.
        var value = AFCCRReader.Read<string>(data, _path);
        return _testType switch
        {
            AFCStringTestType.Equal => string.Equals(value, _conditionValue, StringComparison.Ordinal),
            AFCStringTestType.NotEqual => !string.Equals(value, _conditionValue, StringComparison.Ordinal),
            _ => NoCase("testType", _testType),
        };
    }
}
