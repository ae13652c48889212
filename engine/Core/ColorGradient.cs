namespace Engine;

/// <summary>
/// Colours at times from 0 to 1, blended in a straight line between neighbouring keys; before the first key and after
/// the last the nearest key's colour holds. Keys are kept sorted by time; an empty gradient is white.
/// </summary>
public sealed class ColorGradient
{
    private readonly (float Time, Color Color)[] _keys;

    public ColorGradient(params (float Time, Color Color)[] keys)
    {
        // A stable sort: two keys at one time keep their order, so the step between them is sharp and stays where it was.
        _keys = [.. keys.Select(k => (Math.Clamp(float.IsFinite(k.Time) ? k.Time : 0f, 0f, 1f), k.Color)).OrderBy(k => k.Item1)];
    }

    public IReadOnlyList<(float Time, Color Color)> Keys => _keys;

    public Color Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return Color.White;
        }

        if (!(time > _keys[0].Time))
        {
            return _keys[0].Color;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            var (end, to) = _keys[i];
            if (time <= end)
            {
                var (start, from) = _keys[i - 1];
                return end > start ? Color.LerpUnclamped(from, to, (time - start) / (end - start)) : to;
            }
        }

        return _keys[^1].Color;
    }
}
