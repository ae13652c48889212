using Engine.Skeletal;
using Trov.Avatars;
using Trov.Game.Level;

namespace Trov.Level;

/// <summary>The pair area of a dog: another dog let go beside it pairs with it.</summary>
public class LevelDogDropActionArea : LevelPairInteractionAreaBase
{
    public override bool TryGetCAHandlerForType(Type pairType, out Type? caHandlerType) => LevelDogPairsCAData.TryGetCAHandlerType(pairType, out caHandlerType);

    public override RigPlayer? GetSkeletonAnimation() => OwnerEntity is LevelDog dog ? dog.GetSkeletonAnimation() : base.GetSkeletonAnimation();
}
