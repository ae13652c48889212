using Trov.Avatars.Categories;

namespace Trov.AvatarMaker;

/// <summary>A toddler being made; it dresses at random.</summary>
public sealed class AvatarMakerToddlerManager : AvatarMakerAvatarManagerBase
{
    public override void RandomizeSkins()
    {
        base.RandomizeSkins();
        RandomizePerson(c => ((ToddlerCategoryType)c).IsChangeable(), c => ((ToddlerCategoryType)c).IsDeletable(), _ => null, 0, []);
    }
}
