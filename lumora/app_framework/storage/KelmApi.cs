using Engine;

namespace KelmCore;

/// <summary>
/// The maker's device library of the running engine: the desktop one unless another was put in place (tests use a fake).
/// Each engine starts with its own.
/// </summary>
public static class KelmApi
{
    private static readonly RunLocal<IKelmApi> s_apis = new(static engine => DesktopKelmApi.Create(engine.Options));

    public static IKelmApi Current => s_apis.Value;

    /// <summary>Puts <paramref name="api"/> in place for the running engine; call before the keychain and the app list start.</summary>
    public static void Use(IKelmApi api)
    {
        if (api is null)
        {
            Log.Error("KelmApi.Use: api is null");
            return;
        }

        s_apis.Set(api);
    }
}
