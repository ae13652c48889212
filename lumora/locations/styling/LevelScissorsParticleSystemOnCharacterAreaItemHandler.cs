using Engine.Particles;
using Trov.Avatars;
using Trov.Avatars.Categories;
using Trov.Level;

namespace Game.Level;

/// <summary>Hair-cutting scissors: the snipped hair falling from a person's head is in the colours of their front hair.</summary>
public class LevelScissorsParticleSystemOnCharacterAreaItemHandler : LevelParticleSystemOnCharacterAreaItemHandler
{
    protected override void OnTargetEnter(ILevelConsumer target)
    {
        base.OnTargetEnter(target);

        // No front hair: the falling bits keep the colours they had.
        if (target is LevelCharacter character && _particleSystem is { } particles && character.GetSkinsManager() is { } skins
            && skins.TryGetSkinName((int)CharacterCategoryType.Hair_Front, out _)
            && skins.TryGetSkinColor((int)CharacterCategoryType.Hair_Front, out var colors))
        {
            particles.Main.StartColor = new MinMaxColor(colors.A, colors.B);
        }
    }
}
