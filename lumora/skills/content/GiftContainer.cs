namespace Skiv;

/// <summary>A list of gifts, each kept as its own kind.</summary>
public sealed class GiftContainer
{
    public List<SkivGiftBase> list = new();
}
