/*
 * Wraps a list of skin names in one serializable object, initially empty.
 */
namespace Trov.Avatars;

[Serializable]
public sealed class MakerExcludedRestoreListData
{
    public List<string> makerExcludedSkinNamesToRestore = new();
}
