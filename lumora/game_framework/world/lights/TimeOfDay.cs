/*
 * Lists the four phases by which light colours and night sprites are chosen.
 */
namespace Trov.World;

public enum TimeOfDay
{
    Day = 0,
    Sunset = 1,
    Night = 2,
    Sunrise = 3,
}
