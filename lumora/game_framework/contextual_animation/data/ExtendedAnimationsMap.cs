using Newtonsoft.Json;

namespace Trov.ContextualAnimation;

/// <summary>
/// The catalogue of every extra animation the game ships: the handlers' extension assets and the data assets of whole
/// extra handlers, each listed by its resource path and read when the catalogue is.
/// </summary>
public sealed class ExtendedAnimationsMap : ILevelCADataAsset
{
    [JsonProperty("extensionsList")]
    private List<string> _extensionsPaths = new();

    [JsonProperty("extraCAItemHendlerDataList")]
    private List<string> _extraCAItemHendlerDataPaths = new();

    private List<CAAnimationsExtensions> _extensionsList = new();
    private List<LevelCAItemHandlerData> _extraCAItemHendlerDataList = new();

    public string Name { get; set; } = string.Empty;

    [JsonIgnore]
    public string ResourcePath { get; set; } = string.Empty;

    [JsonIgnore]
    public IReadOnlyList<CAAnimationsExtensions> ExtensionsList => _extensionsList;

    [JsonIgnore]
    public IReadOnlyList<LevelCAItemHandlerData> ExtraCAItemHendlerDataList => _extraCAItemHendlerDataList;

    /// <summary>Reads the listed assets; one that is missing or bad is logged and left out.</summary>
    public bool TryValidate(out string problem)
    {
        if (_extensionsPaths is null || _extraCAItemHendlerDataPaths is null)
        {
            problem = "both lists are needed";
            return false;
        }

        _extensionsList = LevelCADataAssets.LoadAll<CAAnimationsExtensions>(_extensionsPaths);
        _extraCAItemHendlerDataList = LevelCADataAssets.LoadAll<LevelCAItemHandlerData>(_extraCAItemHendlerDataPaths);
        problem = string.Empty;
        return true;
    }
}
