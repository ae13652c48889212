namespace Trov.Multiplayer.DataTypes;

/// <summary>The weather of every world, in the worlds' order; only the host's is taken.</summary>
public sealed class MPData_SetWeather : MPDataBase
{
    public int[]? weatherPerWorld;

    public override void HandleReceviedData() => MPDataHelper_SetWeather.HandleData(this);
}
