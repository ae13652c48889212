namespace Trov.World;

/// <summary>The sounds a level plays by time of day when it is entered from one kind of zone.</summary>
public sealed class ZoneViewAmbienceData
{
    public string dayAmbient = string.Empty;
    public string sunsetAmbient = string.Empty;
    public string nightAmbient = string.Empty;
}
