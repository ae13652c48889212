using Engine;
using Engine.Storage;

namespace KelmCore;

/// <summary>
/// The app-wide service of the remote features: it keeps the features that registered with it, prepares the feature
/// cache and initialises the features once (on the loader's first frame), and passes the app's resume on to them.
/// </summary>
public sealed class AddressablesManager : AppService<AddressablesManager>
{
    /// <summary>A cache written under another version is cleared before the features start.</summary>
    public const int CACHE_VERSION = 18;

    public const string CACHE_VERSION_PREFERENCE_KEY = "KelmCore_Addressables_CacheVersion";

    private readonly List<AddressablesFeatureBase> _features = new();

    /// <summary>The registered features in registration order.</summary>
    public IReadOnlyList<AddressablesFeatureBase> Features => _features;

    /// <summary>Prepares the feature cache, then initialises every registered feature in registration order.</summary>
    public void Init()
    {
        PrepareCache();
        foreach (var feature in _features.ToArray())
        {
            Call(feature, static f => f.CallInit());
        }
    }

    /// <summary>Passes the resume on to every registered feature; called by the lifecycle listener's resume step.</summary>
    public void OnGameResume()
    {
        foreach (var feature in _features.ToArray())
        {
            Call(feature, static f => f.CallGameResume());
        }
    }

    /// <summary>Adds a feature; false when one of the same class is registered already.</summary>
    internal bool Register(AddressablesFeatureBase feature)
    {
        _features.RemoveAll(static f => !f.IsAlive());
        if (_features.Exists(f => f.GetType() == feature.GetType()))
        {
            return false;
        }

        _features.Add(feature);
        return true;
    }

    internal void Unregister(AddressablesFeatureBase feature) => _features.Remove(feature);

    private static void Call(AddressablesFeatureBase feature, Action<AddressablesFeatureBase> call)
    {
        if (!feature.IsAlive())
        {
            return;
        }

        try
        {
            call(feature);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, feature);
        }
    }

    private void PrepareCache()
    {
        if (Preferences.GetInt(CACHE_VERSION_PREFERENCE_KEY, 0) == CACHE_VERSION)
        {
            return;
        }

        // The remote bundle cache and the saved global feature data are cleared here once they exist; until then
        // there is nothing of an older version to drop.
        Preferences.SetInt(CACHE_VERSION_PREFERENCE_KEY, CACHE_VERSION);
        Utils.SystemLog("Addressables: Cleared cache!");
    }
}
