
namespace Trov.Level;

/// <summary>A bait of its own colour, which it gives the catch it brings up.</summary>
public sealed class LevelFishingRodColoredBait : LevelFishingRodBait
{
    public LevelRuntimeColoredSpriteHandler? _runtimeColoredSpriteHandler;

    public override void HandleTarget(LevelItem levelItem)
    {
        if (_runtimeColoredSpriteHandler is { } own && levelItem.GetComponent<LevelRuntimeColoredSpriteHandler>() is { } tint)
        {
            tint.SetColor(own.GetColor(), WembSpriteColorType.Multiply, true);
        }
    }
}
