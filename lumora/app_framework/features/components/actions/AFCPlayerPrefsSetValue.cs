using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// Writes one preference for the view. A view writes only under its own prefix (<see cref="AFCViewRules.PREFERENCE_PREFIX"/>),
/// so it can count and remember its own things but never change the game's settings.
/// </summary>
public sealed class AFCPlayerPrefsSetValue : Component
{
    internal string _playerPrefsKey = string.Empty;

    public string PlayerPrefsKey
    {
        get => _playerPrefsKey;
        set => _playerPrefsKey = value ?? string.Empty;
    }

    public void SetString(string value)
    {
        if (CanWrite())
        {
            Preferences.SetString(_playerPrefsKey, value);
        }
    }

    public void SetInt(int value)
    {
        if (CanWrite())
        {
            Preferences.SetInt(_playerPrefsKey, value);
        }
    }

    public void IncrementInt() => AddToInt(1);

    /// <summary>Takes one off the stored number; an absent one counts as 0, so it becomes -1.</summary>
    public void DecrementInt() => AddToInt(-1);

    public void DeleteKey()
    {
        if (CanWrite())
        {
            Preferences.DeleteKey(_playerPrefsKey);
        }
    }

    private void AddToInt(int amount)
    {
        if (CanWrite())
        {
            Preferences.SetInt(_playerPrefsKey, unchecked(Preferences.GetInt(_playerPrefsKey, 0) + amount));
        }
    }

    private bool CanWrite()
    {
        if (string.IsNullOrWhiteSpace(_playerPrefsKey))
        {
            Utils.SystemLogError("_playerPrefsKey is null or white space", this);
            return false;
        }

        return AFCViewRules.CheckPreferenceKey(_playerPrefsKey, this);
    }
}
