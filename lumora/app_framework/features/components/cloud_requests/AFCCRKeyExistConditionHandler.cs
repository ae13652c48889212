namespace KelmCore;

/// <summary>Met when its path leads to a value in a published reply; an empty path never does.</summary>
public sealed class AFCCRKeyExistConditionHandler : AFCConditionHandlerBase
{
    internal string _cloudResponseKey = string.Empty;
    internal string[] _path = [];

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

    public override bool IsConditionMet() =>
        AFCCRReader.TryGetData(_cloudResponseKey, this, out var data) && _path.Length > 0
        && Utils.TryGetValueFromJsonDictionary<object>(data, false, out var value, _path) && value is not null;
}
