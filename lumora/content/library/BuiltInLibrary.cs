using Engine;
using Engine.Resources;
using KelmCore;

namespace Lumora.Content.Library;

/// <summary>
/// The games library the build starts with: the built-in catalogue (this game, a dozen others and two bundles),
/// whose pictures and clips the game carries (drawn by <see cref="LibraryArt"/>, "dotnet run --project tools -- library-art"),
/// so the library shows without a network.
/// </summary>
public static class BuiltInLibrary
{
    public const string ROUND_ICON_FILE = "Library/lumora-round.png";

    public static CodeTemplate CreateTemplate() => new("Services/LibraryDataManager", (SceneObject root) => root.AddComponent<LibraryDataManager>());

    /// <summary>A catalogue of this game alone, featuring it with the round icon the game carries.</summary>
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
