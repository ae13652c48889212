/*
 * Sorts characters by direction for finding a text's base.
 */
namespace KelmCore;

public static partial class RTLUtils
{
    public enum CharType
    {
        /// <summary>
        /// Covers ASCII digits too; Anchor skips these.
        /// </summary>
        Undecided = 0,
        LTR = 1,
        RTL = 2,
    }
}
