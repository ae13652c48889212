namespace KelmCore;

/// <summary>Compares the whole number at its path in a published reply with the view's; no reply fails the test.</summary>
public sealed class AFCCRIntConditionHandler : AFCIntConditionHandlerBase
{
    internal string _cloudResponseKey = string.Empty;
    internal string[] _path = [];
    internal int _conditionValue;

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

    public int ConditionValue
    {
        get => _conditionValue;
        set => _conditionValue = value;
    }

    public override bool IsConditionMet() =>
        AFCCRReader.TryGetData(_cloudResponseKey, this, out var data) && RunTest(AFCCRReader.Read<int>(data, _path), _conditionValue);
}
