using Engine;

namespace Trov.Avatars;

/// <summary>One worn skin: its category number in the species' enumeration, its skeleton skin name and two colours.</summary>
[Serializable]
public sealed class SkinData
{
    public int CategoryType;
    public string SkinName = string.Empty;

    /// <summary>The single colour, or the top colour of a gradient.</summary>
    public Color ColorA = Color.White;

    /// <summary>The bottom colour of a gradient; single-colour skins ignore it.</summary>
    public Color ColorB = Color.White;

    public SkinData()
    {
    }

    public SkinData(int categoryType, string skinName, Color colorA, Color colorB)
    {
        CategoryType = categoryType;
        SkinName = skinName;
        ColorA = colorA;
        ColorB = colorB;
    }

    public SkinData(SkinData other)
        : this(other.CategoryType, other.SkinName, other.ColorA, other.ColorB)
    {
    }
}
