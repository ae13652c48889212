using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Lumora.Content.Places.ModernHouse;

/// <summary>What a cat lying in the room's basket may do there: doze off, sleep or stretch out.</summary>
public sealed class CatBasketAnimations : LevelCAParentHandlerBase
{
    public static readonly string[] Animations = ["Falling_Asleep", "Sleeping_Idle", "Chilling"];

    private readonly List<LevelCAConfig> _configs = [.. Animations.Select(name => new LevelCAConfig(name, 0))];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General";

    public override SpineType GetSpineType() => SpineType.Cat;
}
