/*
 * Shows an item by tweening its scale or opacity to 1, and returns it to animationStartIndex
 * before each run.
 */
using Engine.Tweening;

namespace Trov.QA.Showcase;

/// <summary>A thing of the showcase: it grows or fades in; one that does neither is never reset.</summary>
public sealed class ItemAnimProperty : ObjectAnimProperty
{
    public override void PlayAnimation()
    {
        switch (animType)
        {
            case AnimType.scaleUp:
                ScaleTo(1f, animTime);
                break;
            case AnimType.opacity:
                FadeTo(1f, animTime, animTweenType.ToEase());
                break;
        }

        // Sets isAnimPlayed, without which the showcase would start the item again every frame.
        base.PlayAnimation();
    }

    public override void ResetToStart()
    {
        if (animType == AnimType.none)
        {
            // isAnimPlayed stays set, so such an item plays its sound once, not once per run.
            return;
        }

        isAnimPlayed = false;
        // Must come before the fade below, which it would otherwise cancel.
        CancelTweens();
        if (animType == AnimType.scaleUp)
        {
            SetScale(animationStartIndex);
        }
        else
        {
            FadeTo(animationStartIndex, INSTANT_FADE_SECONDS, Ease.Linear);
        }
    }
}
