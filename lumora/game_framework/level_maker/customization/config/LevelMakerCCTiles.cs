using Engine;
using Engine.Rendering;

namespace Trov.LevelMaker.Customization.Config;

/// <summary>A tile set: tile names in table order; a tile named Tile_Floor_Wood_07 lies at "LevelMaker/Tiles/Floor/Wood/Tile_Floor_Wood_07".</summary>
public sealed class LevelMakerCCTiles : LevelMakerCCWithFolderBase
{
    public const string TILES_FOLDER = ASSETS_ROOT + "Tiles/";

    public List<string> tiles = [];

    private List<string>? _paths;

    public IReadOnlyList<string> GetPaths()
    {
        if (_paths is not null)
        {
            return _paths;
        }

        _paths = new List<string>(tiles.Count);
        foreach (var tile in tiles)
        {
            if (GetPath(tile) is { } path)
            {
                _paths.Add(path);
            }
            else
            {
                Log.Error($"Tile Has Bad Name! tile[{tile}]");
            }
        }

        return _paths;
    }

    /// <summary>The resource path of a tile name of at least three parts; null otherwise.</summary>
    public static string? GetPath(string tile)
    {
        var parts = tile.Split('_');
        return parts.Length < 3 ? null : TILES_FOLDER + parts[1] + "/" + parts[2] + "/" + tile;
    }

    /// <summary>The tiles' textures loaded now, in path order; a missing one is left out.</summary>
    public List<Texture2D> GetTextures() => GetAssets<Texture2D>(GetPaths());
}
