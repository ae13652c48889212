namespace Engine.Skeletal;

/// <summary>
/// The last eased share a skeleton worked out, by the curve and the time share it came from. A pose's timelines often
/// ease with the same curve between keys at the same times, so all but the first take the share from here, the very
/// float a fresh solve gives.
/// </summary>
internal struct RigCurveMemo
{
    private int _x1;
    private int _y1;
    private int _x2;
    private int _y2;
    private int _t;
    private float _share;
    private bool _known;

    public readonly bool TryGet(in RigCurve curve, float t, out float share)
    {
        share = _share;
        return _known && _t == Bits(t) && _x1 == Bits(curve.X1) && _x2 == Bits(curve.X2) && _y1 == Bits(curve.Y1) && _y2 == Bits(curve.Y2);
    }

    public void Keep(in RigCurve curve, float t, float share) =>
        (_x1, _y1, _x2, _y2, _t, _share, _known) = (Bits(curve.X1), Bits(curve.Y1), Bits(curve.X2), Bits(curve.Y2), Bits(t), share, true);

    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
}
