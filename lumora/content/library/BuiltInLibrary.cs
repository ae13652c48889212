using Engine;
using Engine.Resources;
using KelmCore;

namespace Lumora.Content.Library;

/// <summary>
/// The games library the build starts with: until the catalogue is downloaded it knows this game alone, so that the
/// rate flow finds the game it rates, and features it with a round icon the game carries as a local file.
/// </summary>
public static class BuiltInLibrary
{
    public const string ROUND_ICON_FILE = "Library/lumora-round.png";

    public static CodeTemplate CreateTemplate() =>
        new("Services/LibraryDataManager", (SceneObject root) => root.AddComponent<LibraryDataManager>()?.SetLibraryData(Create()));

    public static LibraryData Create()
    {
        var settings = SettingsManager.Instance?.MainSettings ?? new GameSettings();
        var store = new LibraryGameStore { bundleId = settings.androidIdentifier, storeId = settings.huaweiStoreId };
        return new LibraryData
        {
            games =
            [
                new LibraryGame
                {
                    id = settings.gameId,
                    platforms = new LibraryGamePlatforms { googlePlay = store, amazon = store, appGallery = store },
                    roundUrl = new Uri(Path.Combine(Resources.DefaultFolder, ROUND_ICON_FILE)).AbsoluteUri,
                },
            ],
            regularStructure = new LibraryRegularStructure { featured = new LibraryFeaturedSection { gameId = settings.gameId } },
        };
    }
}
