using Engine;
using Engine.Resources;
using Engine.Storage;
using KelmCore;

namespace Lumora.Content.Library;

/// <summary>
/// The games library the build starts with: the built-in catalogue (this game, a dozen others and two bundles),
/// whose pictures and clips are drawn into the data folder the first time, so the library shows without a network.
/// </summary>
public static class BuiltInLibrary
{
    public const string ROUND_ICON_FILE = "Library/lumora-round.png";

    /// <summary>The folder of the data folder that holds the built-in catalogue's pictures.</summary>
    public const string ART_FOLDER = "LibraryArt";

    public static CodeTemplate CreateTemplate() =>
        new("Services/LibraryDataManager", (SceneObject root) =>
        {
            var library = root.AddComponent<LibraryDataManager>();
            if (library is not null)
            {
                library.BuiltInFolder = PrepareArt();
            }
        });

    /// <summary>Draws the built-in pictures once into the data folder and gives that folder.</summary>
    public static string PrepareArt()
    {
        var folder = Path.Combine(DataFolder.Path, ART_FOLDER);
        LibraryArt.WriteFiles(folder);
        return folder;
    }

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
