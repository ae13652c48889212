using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A baby being made; it dresses at random.</summary>
public sealed class AvatarMakerBabyManager : AvatarMakerAvatarManagerBase
{
    public override void RandomizeSkins()
    {
        base.RandomizeSkins();
        RandomizePerson(c => ((BabyCategoryType)c).IsChangeable(), c => ((BabyCategoryType)c).IsDeletable(), _ => null, 0, []);
    }
}
