using System.Runtime.CompilerServices;
using Engine;
using Trov.Shapes;

namespace Trov.SceneObjects;

/// <summary>The scene's one shared hit shape, for whoever needs it; readers check both it and its shape first.</summary>
public sealed class LevelCShapeHolder : Component
{
    public static LevelCShapeHolder? Instance
    {
        get => s_instance.ValueIfMade?.Value;
        set => s_instance.Value.Value = value;
    }

    private static readonly RunLocal<StrongBox<LevelCShapeHolder?>> s_instance = new(static () => new StrongBox<LevelCShapeHolder?>());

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
