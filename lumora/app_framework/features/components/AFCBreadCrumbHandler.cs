using Engine;

namespace KelmCore;

/// <summary>
/// Marks where the player is among the views: its key is on <see cref="Path"/> while it is enabled, in the order they
/// were shown, so a report of leaving the app can say where the child was.
/// </summary>
public sealed class AFCBreadCrumbHandler : Component
{
    private static readonly RunLocal<List<string>> s_path = new(static () => new List<string>());

    internal string _key = string.Empty;

    public static IReadOnlyList<string> Path => s_path.Value;

    public string Key
    {
        get => _key;
        set => _key = value ?? string.Empty;
    }

    protected override void OnEnable()
    {
        var path = s_path.Value;
        if (path.Contains(_key))
        {
            Utils.SystemLogError($"Duplicated key key[{_key}]", this);
            return;
        }

        path.Add(_key);
    }

    protected override void OnDisable() => s_path.ValueIfMade?.Remove(_key);
}
