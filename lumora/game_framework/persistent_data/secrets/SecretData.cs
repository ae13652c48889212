namespace Trov.Secrets;

/// <summary>A solved secret: its number and what its solver noted with it (a scene guid, photo data, or nothing).</summary>
public sealed class SecretData
{
    public int secretId;
    public string extraData = string.Empty;
}
