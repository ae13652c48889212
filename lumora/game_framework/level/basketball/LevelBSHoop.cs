using Engine;

namespace Trov.Level.BasketballSystem;

/// <summary>A basketball hoop: every enabled one is listed, so a ball knows whether there is anything to shoot at.</summary>
public class LevelBSHoop : Component
{
    public static List<LevelBSHoop> List { get; } = new();

    protected override void OnEnable() => List.Add(this);

    protected override void OnDisable() => List.Remove(this);
}
