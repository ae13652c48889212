using Engine.Resources;

namespace Trov.AvatarMaker;

/// <summary>
/// The skins built at run time from item textures, each written as its category's name, "/" and the item's name
/// ("Shirt_Casual/90"), so a random look may pick them beside the skeleton's own skins.
/// </summary>
public sealed class SUTSkinsDataMap
{
    public const string RESOURCE_PATH = "SUTSystem/SUTSkinsDataMap";

    public List<string> skins { get; } = new();

    /// <summary>The run-time skins of the build; none when the map is not there.</summary>
    public static IReadOnlyList<string> GetSkins() =>
        Resources.Exists(RESOURCE_PATH) && Resources.Load<SUTSkinsDataMap>(RESOURCE_PATH) is { } map ? map.skins : [];
}
