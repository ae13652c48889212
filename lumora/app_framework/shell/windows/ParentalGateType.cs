/*
 * Tells the receiver of a gate report which gate sent it.
 */
namespace KelmCore;

public enum ParentalGateType
{
    None = 0,
    Date = 1,
    Math = 2,
}
