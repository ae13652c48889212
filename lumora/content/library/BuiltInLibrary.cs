using Engine;
using KelmCore;

namespace Lumora.Content.Library;

/// <summary>
/// The games library the build starts with: until the catalogue is downloaded it knows this game alone, so that the
/// rate flow finds the game it rates.
/// </summary>
public static class BuiltInLibrary
{
    public static CodeTemplate CreateTemplate() =>
        new("Services/LibraryDataManager", (SceneObject root) => root.AddComponent<LibraryDataManager>()?.SetLibraryData(Create()));

    public static LibraryData Create()
    {
        var settings = SettingsManager.Instance?.MainSettings ?? new GameSettings();
        var store = new LibraryGameStore { bundleId = settings.androidIdentifier, storeId = settings.huaweiStoreId };
        return new LibraryData
        {
            games = [new LibraryGame { id = settings.gameId, platforms = new LibraryGamePlatforms { googlePlay = store, amazon = store, appGallery = store } }],
        };
    }
}
