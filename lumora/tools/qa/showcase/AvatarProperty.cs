using Trov.Avatars;

namespace Trov.QA.Showcase;

/// <summary>A person of the showcase, dressed as a saved avatar with extra skins, cycling its animations.</summary>
public sealed class AvatarProperty : SkeletonAnimProperty
{
    public LevelCharacter? levelCharacter;

    /// <summary>The avatar record the person shows.</summary>
    public int id;

    /// <summary>Skins worn on top of the record's.</summary>
    public List<string> skins = new();

    public AvatarProperty() => objectType = ObjectType.avatar;

    public override void ResetToStart()
    {
        ResetCycle();
        if (animType == AnimType.none)
        {
            return;
        }

        isAnimPlayed = false;
        CancelTweens();
        SetScale(animationStartIndex);
    }
}
