namespace Engine.Ui;

/// <summary>Keys of one value over time, sorted by time (keys at equal times keep the order they were added), read by linear blending.</summary>
internal sealed class UiClipTrack<T>
    where T : struct
{
    private readonly List<(float Time, T Value)> _keys = new();
    private readonly Func<T, T, float, T> _blend;

    public UiClipTrack(Func<T, T, float, T> blend) => _blend = blend;

    public int Count => _keys.Count;

    public float LastTime => _keys.Count > 0 ? _keys[^1].Time : 0f;

    public void Add(float time, T value)
    {
        var at = _keys.Count;
        while (at > 0 && _keys[at - 1].Time > time)
        {
            at--;
        }

        _keys.Insert(at, (time, value));
    }

    public T Evaluate(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Count; i++)
        {
            var (nextTime, nextValue) = _keys[i];
            if (time < nextTime)
            {
                var (prevTime, prevValue) = _keys[i - 1];
                return _blend(prevValue, nextValue, (time - prevTime) / (nextTime - prevTime));
            }
        }

        return _keys[^1].Value;
    }
}
