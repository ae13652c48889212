namespace Engine.Skeletal;

/// <summary>Keys of the order slots are drawn in, as slot indices; a null key is the setup order. Never blended.</summary>
public sealed class RigDrawOrderTimeline : RigTimeline
{
    private readonly int[]?[] _orders;

    internal RigDrawOrderTimeline(int propertyId, float[] times, int[]?[] orders)
        : base(times, propertyId)
    {
        _orders = orders;
    }

    public IReadOnlyList<int[]?> Orders => _orders;

    internal override void Apply(Rig rig, float time, float alpha) => rig.SetDrawOrder(_orders[KeyAt(time)]);
}
