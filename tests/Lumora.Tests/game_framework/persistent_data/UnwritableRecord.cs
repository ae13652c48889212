namespace Lumora.Tests.game_framework.persistent_data;

/// <summary>A record the serializer cannot write: reading its one member throws.</summary>
public sealed class UnwritableRecord
{
    public int Value => throw new InvalidOperationException("this record cannot be written");
}
