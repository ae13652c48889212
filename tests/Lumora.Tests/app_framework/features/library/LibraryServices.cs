using Engine;
using KelmCore;

namespace Lumora.Tests.app_framework.features.library;

internal static class LibraryServices
{
    /// <summary>The library feature, registered with the feature manager (made first when the test has none).</summary>
    public static LibraryDataManager Create()
    {
        if (AddressablesManager.Instance is null)
        {
            new SceneObject("AddressablesManager").AddComponent<AddressablesManager>();
        }

        return new SceneObject("LibraryDataManager").AddComponent<LibraryDataManager>()!;
    }
}
