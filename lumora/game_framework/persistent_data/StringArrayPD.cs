/*
 * Holds an array of texts as one record, starting empty rather than null.
 */
namespace Trov.PersistentData;

public sealed class StringArrayPD
{
    public string[] values = [];
}
