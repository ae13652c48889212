using Engine;

namespace Trov.AvatarMaker;

/// <summary>A pet being made: it looks around at every choice and is not dressed at random.</summary>
public abstract class AvatarMakerPetManagerBase : AvatarMakerAvatarManagerBase
{
    public override string GetLookAtAnimationName(int categoryType) => "General/Looking_Around";

    public override string GetIdleAnimationName() => "General/Standing_Idle";

    public override void RandomizeSkins()
    {
        base.RandomizeSkins();
        Log.Warning("No randomizing for now...");
    }
}
