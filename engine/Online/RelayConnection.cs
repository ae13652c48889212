namespace Engine.Online;

/// <summary>One connection of a relay driver: a guest slot on the host, the host on a guest. The default is no connection.</summary>
public readonly record struct RelayConnection(int Id, bool IsCreated)
{
    public static RelayConnection None => default;
}
