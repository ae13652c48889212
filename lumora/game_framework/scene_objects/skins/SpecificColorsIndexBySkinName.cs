namespace Trov.SceneObjects;

/// <summary>The only palette entries a skin (its full name, "Category/name") may be coloured with.</summary>
public sealed class SpecificColorsIndexBySkinName
{
    public string _skinName = string.Empty;
    public int[] _indexes = [];
}
