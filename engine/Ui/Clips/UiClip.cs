using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// A small keyframed clip for a <see cref="UiClipPlayer"/>: the anchored position, scale, alpha and colour of the
/// player's object over time, blended linearly between keys, and named events at given times. Its length is its last
/// key or event. Keys are added fluently: <c>new UiClip("Pop").AddScale(0f, Vector3.Zero).AddScale(0.3f, Vector3.One)</c>.
/// </summary>
public sealed class UiClip
{
    private readonly List<UiClipEvent> _events = new();

    public UiClip(string name, bool loop = false)
    {
        Name = string.IsNullOrWhiteSpace(name) ? "Clip" : name;
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Error("UiClip: the clip has no name; it is called \"Clip\"");
        }

        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Starts again from the beginning when it reaches its end, instead of finishing.</summary>
    public bool Loop { get; set; }

    public float Length
    {
        get
        {
            var length = MathF.Max(MathF.Max(Positions.LastTime, Scales.LastTime), MathF.Max(Alphas.LastTime, Colors.LastTime));
            return _events.Count > 0 ? MathF.Max(length, _events[^1].Time) : length;
        }
    }

    /// <summary>The events, by time (equal times in the order they were added).</summary>
    public IReadOnlyList<UiClipEvent> Events => _events;

    internal UiClipTrack<Vector2> Positions { get; } = new(Vector2.Lerp);

    internal UiClipTrack<Vector3> Scales { get; } = new(Vector3.Lerp);

    internal UiClipTrack<float> Alphas { get; } = new(static (a, b, t) => a + (b - a) * t);

    internal UiClipTrack<Color> Colors { get; } = new(Color.LerpUnclamped);

    /// <summary>The anchored position (the local position on objects without a UI rect) at <paramref name="time"/>.</summary>
    public UiClip AddPosition(float time, Vector2 anchoredPosition)
    {
        if (IsValidTime(time, nameof(AddPosition)) && IsFinite(anchoredPosition.X, anchoredPosition.Y, nameof(AddPosition)))
        {
            Positions.Add(time, anchoredPosition);
        }

        return this;
    }

    public UiClip AddScale(float time, Vector3 scale)
    {
        if (IsValidTime(time, nameof(AddScale)) && IsFinite(scale.X, scale.Y, nameof(AddScale)) && IsFinite(scale.Z, 0f, nameof(AddScale)))
        {
            Scales.Add(time, scale);
        }

        return this;
    }

    /// <summary>The alpha of the group on the player's object, or of its graphic when it has no group (0 to 1).</summary>
    public UiClip AddAlpha(float time, float alpha)
    {
        if (IsValidTime(time, nameof(AddAlpha)) && IsFinite(alpha, 0f, nameof(AddAlpha)))
        {
            Alphas.Add(time, Math.Clamp(alpha, 0f, 1f));
        }

        return this;
    }

    /// <summary>The colour of the player's graphic, alpha included.</summary>
    public UiClip AddColor(float time, Color color)
    {
        if (IsValidTime(time, nameof(AddColor)) && IsFinite(color.R, color.G, nameof(AddColor)) && IsFinite(color.B, color.A, nameof(AddColor)))
        {
            Colors.Add(time, color);
        }

        return this;
    }

    public UiClip AddEvent(float time, string name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Error($"UiClip[{Name}].AddEvent: the event has no name");
            return this;
        }

        if (IsValidTime(time, nameof(AddEvent)))
        {
            var at = _events.Count;
            while (at > 0 && _events[at - 1].Time > time)
            {
                at--;
            }

            _events.Insert(at, new UiClipEvent(time, name));
        }

        return this;
    }

    private bool IsValidTime(float time, string caller)
    {
        if (float.IsFinite(time) && time >= 0f)
        {
            return true;
        }

        Log.Error($"UiClip[{Name}].{caller}: invalid time[{time}]");
        return false;
    }

    private bool IsFinite(float a, float b, string caller)
    {
        if (float.IsFinite(a) && float.IsFinite(b))
        {
            return true;
        }

        Log.Error($"UiClip[{Name}].{caller}: not a finite value");
        return false;
    }
}
