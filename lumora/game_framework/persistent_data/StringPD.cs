/*
 * Holds a single text as one record, starting empty rather than null.
 */
namespace Trov.PersistentData;

public sealed class StringPD
{
    public string value = string.Empty;
}
