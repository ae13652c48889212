/*
 * Wraps a list of integer IDs in one serializable object, initially empty.
 */
namespace Trov.Avatars;

[Serializable]
public sealed class IDsList
{
    public List<int> IDs = new();
}
