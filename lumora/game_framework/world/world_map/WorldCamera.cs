using Engine;
using Engine.Ui;

namespace Trov.World;

/// <summary>The world map's camera: it scrolls sideways within the corners of a rectangle drawn in the scene.</summary>
public sealed class WorldCamera : GameCamera
{
    [Saved]
    private UiRect? _area;

    /// <summary>Scene data: the rectangle whose world corners give the scroll limits.</summary>
    public UiRect? Area
    {
        get => _area;
        set => _area = value;
    }

    public void Init() => SetBounds(_area);

    protected override void OnStart()
    {
        base.OnStart();
        Init();
    }
}
