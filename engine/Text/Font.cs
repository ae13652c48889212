namespace Engine.Text;

/// <summary>A TrueType font loaded from its file's bytes. Backends build their glyph textures from <see cref="Data"/>.</summary>
public sealed class Font : EngineObject
{
    private TrueTypeMetrics? _metrics;
    private bool _metricsTried;

    public Font(string name, byte[] data)
    {
        Name = name;
        Data = data;
    }

    public byte[] Data { get; }

    /// <summary>Glyph advances and line metrics, read on first use; null (logged once) when the bytes are no readable font.</summary>
    public TrueTypeMetrics? Metrics
    {
        get
        {
            if (!_metricsTried)
            {
                _metricsTried = true;
                _metrics = TrueTypeMetrics.Load(Data);
                if (_metrics is null)
                {
                    Log.Error($"Font: font[{Name}] could not be read; its text measures as empty");
                }
            }

            return _metrics;
        }
    }

    /// <summary>Width of one line of <paramref name="text"/> at an em size of <paramref name="pixelSize"/> pixels.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float pixelSize) => Metrics?.MeasureWidth(text, pixelSize) ?? 0f;

    /// <summary>Baseline-to-baseline distance at an em size of <paramref name="pixelSize"/> pixels.</summary>
    public float LineHeight(float pixelSize) => Metrics?.LineHeight(pixelSize) ?? pixelSize;
}
