using Engine;
using Trov.Shapes;

namespace Trov.SceneObjects;

/// <summary>The scene's one shared hit shape, for whoever needs it; readers check both it and its shape first.</summary>
public sealed class LevelCShapeHolder : Component
{
    public static LevelCShapeHolder? Instance { get; set; }

    public CShape? CShape;

    protected override void OnCreate() => Instance = this;

    // A holder of the next scene may have come first; it stays the scene's holder.
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
