namespace Game.PersistentData;

/// <summary>A saved location record; the field names are saved keys.</summary>
public sealed class LevelCAItemHandlerDataPD
{
    /// <summary>The resource path of the data set in use; the handler loads that set back.</summary>
    public string? Value;
}
