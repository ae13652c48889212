/*
 * Carries the time of day to MPDataHelper_SetDayNight.
 */
using Newtonsoft.Json;

namespace Trov.Multiplayer.DataTypes;

public sealed class MPData_SetDayNight : MPDataBase
{
    /// <summary>
    /// A plain int here, where MPData_StartGame declares the TimeOfDay type.
    /// </summary>
    public int timeOfDay;

    public override void HandleReceviedData() => MPDataHelper_SetDayNight.HandleData(this);
}
