using Engine;
using Engine.Ui;

namespace Trov;

/// <summary>
/// The camera of a level: its scroll bounds are the rectangle the level outlines them with, set when the level starts.
/// Listeners may resize the rectangle first.
/// </summary>
public class LevelCamera : GameCamera
{
    [Saved]
    private UiRect? _area;

    /// <summary>Raised with the bounds rectangle just before the bounds are taken from it.</summary>
    public event Action<UiRect?>? OnBeforeSetBoundsCallAction;

    /// <summary>Scene data: the rectangle in the level that outlines the scroll bounds.</summary>
    public UiRect? Area
    {
        get => _area;
        set => _area = value;
    }

    /// <summary>Called by the level's start: listeners see the rectangle, then the bounds come from it.</summary>
    public void Init()
    {
        OnBeforeSetBoundsCallAction?.Invoke(_area);
        SetBounds(_area);
    }
}
