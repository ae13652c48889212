using System.Numerics;
using Engine.Ui;

namespace KelmCore;

/// <summary>The reference resolution and the width-or-height match of the canvas scaler on its object, per screen class.</summary>
public sealed class AFCCanvasScalerToScreen : AFCScreenHandlerBase
{
    internal Vector2 _tablet;
    internal Vector2 _long;
    internal Vector2 _veryLong;
    internal float _tabletMatch;
    internal float _longMatch;
    internal float _veryLongMatch;

    private UiScaler? _canvasScaler;

    public override void Apply()
    {
        _canvasScaler = GetComponent<UiScaler>();
        base.Apply();

        // Recomputed whatever the class, as a scaler switched off and on again would.
        _canvasScaler?.Apply();
    }

    protected override void HandleTablet() => Set(_tablet, _tabletMatch);

    protected override void HandleLong() => Set(_long, _longMatch);

    protected override void HandleVeryLong() => Set(_veryLong, _veryLongMatch);

    private void Set(Vector2 referenceResolution, float match)
    {
        if (_canvasScaler is null)
        {
            return;
        }

        _canvasScaler.ReferenceResolution = referenceResolution;
        _canvasScaler.WidthHeightBlend = match;
    }
}
