namespace Trov.SceneObjects;

/// <summary>The candidate skins of one category, named without the category.</summary>
public sealed class RandomSkinsList
{
    public List<string> skinNames = new();
}
