namespace KelmCore;

[Serializable]
public sealed class GameTimestamp
{
    public int gameId;

    /// <summary>UTC milliseconds since 1970.</summary>
    public long timestamp;
}
