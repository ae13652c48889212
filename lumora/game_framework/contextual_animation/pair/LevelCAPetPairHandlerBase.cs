using Trov.Avatars;

namespace Trov.ContextualAnimation;

/// <summary>A person with a pet beside it: the person pets it while the pet enjoys its head being stroked.</summary>
public abstract class LevelCAPetPairHandlerBase : LevelCAPairHandlerBase
{
    public override SpineType GetSpineType() => SpineType.Character;

    public override string GetPairItemAnimationName(LevelCAConfig config) => LevelAnimalAnimations.Avatar_Interactions_Petting_Head;
}
