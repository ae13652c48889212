/*
 * Wraps one category's colour limits, searched by full skin name.
 */
namespace Trov.SceneObjects;

public sealed class SpecificColorsIndexBySkinNameList
{
    public List<SpecificColorsIndexBySkinName> skinNames = new();
}
