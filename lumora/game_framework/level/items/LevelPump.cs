using Engine;

namespace Trov.Level;

/// <summary>An air pump: its handle moves when it pumps and its nozzle is where the air comes out.</summary>
public class LevelPump : LevelItem
{
    [Saved]
    private SceneObject? _top;
    [Saved]
    private Transform? _actionPoint;

    /// <summary>The handle that moves.</summary>
    public SceneObject? Top
    {
        get => _top;
        set => _top = value;
    }

    /// <summary>The nozzle.</summary>
    public Transform? ActionPoint
    {
        get => _actionPoint;
        set => _actionPoint = value;
    }
}
