using Engine;

namespace Trov.LevelMaker.Customization.Config;

/// <summary>One table of the customization options: a palette, a tile set or a group of them.</summary>
public abstract class LevelMakerCCBase
{
    public const string ASSETS_ROOT = "LevelMaker/";

    /// <summary>The full name, beginning with its kind's prefix ("Colors_", "Tiles_" or "Group_").</summary>
    public string name = string.Empty;

    /// <summary>The assets found at <paramref name="paths"/>, in order; a missing one is left out (the loader logs it).</summary>
    public static List<T> GetAssets<T>(IReadOnlyList<string> paths)
        where T : class
    {
        var assets = new List<T>(paths.Count);
        foreach (var path in paths)
        {
            if (KelmCore.Utils.LoadFromResources<T>(path) is { } asset)
            {
                assets.Add(asset);
            }
        }

        return assets;
    }

    public override string ToString() => name;
}
