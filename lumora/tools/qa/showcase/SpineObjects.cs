namespace Trov.QA.Showcase;

/// <summary>A skeleton-drawn thing of the showcase other than a person; it starts every run at no size.</summary>
public sealed class SpineObjects : SkeletonAnimProperty
{
    public SpineObjects() => objectType = ObjectType.spineObject;

    public override void ResetToStart()
    {
        ResetCycle();
        if (animType == AnimType.none)
        {
            return;
        }

        isAnimPlayed = false;
        CancelTweens();
        SetScale(0f);
    }
}
