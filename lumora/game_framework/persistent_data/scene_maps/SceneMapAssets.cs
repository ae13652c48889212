using Engine;
using Engine.Resources;

namespace Trov.PersistentData;

/// <summary>
/// The shipped scene maps of one kind: one JSON asset per location in a resource folder, named by the location's
/// scene name. An asset that does not read is logged by the reader and left out.
/// </summary>
internal static class SceneMapAssets
{
    public static List<(string SceneName, T Map)> LoadAll<T>(string folder)
        where T : class
    {
        var maps = new List<(string, T)>();
        foreach (var asset in Resources.LoadAll<TextAsset>(folder))
        {
            if (DataAssetLoader.Load<T>(asset.Text, folder + asset.Name) is { } map)
            {
                maps.Add((asset.Name, map));
            }
        }

        return maps;
    }
}
