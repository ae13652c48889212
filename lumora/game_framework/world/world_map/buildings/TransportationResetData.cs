namespace Trov.World.Buildings;

/// <summary>
/// What resetting a building hands to its transportation location: that location and the seats and cargo areas shared
/// between locations. Kept as data until the vehicles use it.
/// </summary>
public sealed class TransportationResetData
{
    public const string RESOURCES_PATH = "Level/WorldViews/TransportationResetData/{0}";

    public string TransportationSceneName { get; set; } = string.Empty;

    public string[] CrossSitAreasSceneGuids { get; set; } = [];

    public string[] CrossDropAreasSceneGuids { get; set; } = [];
}
