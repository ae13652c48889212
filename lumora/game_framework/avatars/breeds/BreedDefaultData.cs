/*
 * Holds one parsed line of the breeds table as plain fields, which ReadRow fills, BreedsTable
 * indexes and TryApplyData turns into skins and colours.
 */
using Engine;

namespace Trov.Avatars;

/// <summary>One row of the breeds table: a breed's look and size factor.</summary>
public sealed class BreedDefaultData
{
    public SpineType spineType;
    public string name = string.Empty;
    public bool isDefault;
    public string breed = string.Empty;
    public Color bodyColor = Color.White;
    /// <summary>
    /// ReadRow leaves 0 here when the Size cell is missing or is no number.
    /// </summary>
    public float scaleFactor;
    public string pattern = string.Empty;
    public Color patternColor = Color.White;
    /// <summary>
    /// Part names are the last piece of a skin path; an empty one means the cell was empty or
    /// missing.
    /// </summary>
    public string eyes = string.Empty;
    public Color eyesColorA = Color.White;
    public Color eyesColorB = Color.White;
    public string mouth = string.Empty;
    public string eyebrows = string.Empty;
    public Color eyebrowsColor = Color.White;
    public string hairFront = string.Empty;
    public Color hairFrontColor = Color.White;
    public string hairBack = string.Empty;
    public Color hairBackColor = Color.White;
    public string tail = string.Empty;
    public Color tailColor = Color.White;
}
