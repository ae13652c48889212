using Engine;

namespace KelmCore;

/// <summary>The hub above the home scene as a remote feature: its block is "ActionBar" of the catalogue.</summary>
public sealed class HubManager : AddressablesFeatureBase
{
    public const string CLOUD_KEY = "ActionBar";
    public const string FEATURE_KEY = "AF_ActionBar";

    private static HubManager? s_instance;

    public static HubManager? Instance => s_instance.IsAlive() ? s_instance : null;

    public override string GetFeatureCloudResponseKey() => CLOUD_KEY;

    public override string GetFeatureKey() => FEATURE_KEY;

    public override AddressablesFeatureType GetFeatureType() => AddressablesFeatureType.ActionBar;

    protected override void OnFeatureCreate() => s_instance = this;

    protected override void OnFeatureDestroy()
    {
        if (s_instance == this)
        {
            s_instance = null;
        }
    }
}
