using Engine;

namespace KelmCore;

/// <summary>
/// Marks a built-in view: when created it turns every component below it that can take built-in resources (inactive
/// ones too) to them, so a fallback view never waits on the cloud's sounds or assets.
/// </summary>
public sealed class AFCFallbackHandler : Component
{
    protected override void OnCreate()
    {
        foreach (var user in SceneObject.GetComponentsInChildren<IAFCLocalResourcesUser>(includeInactive: true))
        {
            user.UseLocalResources();
        }
    }
}
