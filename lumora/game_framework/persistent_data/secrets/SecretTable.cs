namespace Trov.Secrets;

/// <summary>The stored form of a solved secret: one table per secret, so it holds one entry.</summary>
public sealed class SecretTable
{
    public List<SecretData> secretsList = new();
}
