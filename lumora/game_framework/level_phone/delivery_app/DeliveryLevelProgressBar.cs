namespace Trov.LevelPhone.DeliveryApp;

/// <summary>The pending delivery's bar over the location while the phone is shut; it hides when the phone opens and when full.</summary>
public sealed class DeliveryLevelProgressBar : DeliveryProgressBar
{
    protected override void OnCreate()
    {
        Phone.OnPhoneBeginAnimateAction += OnPhoneBeginAnimate;
        Phone.OnPhoneEndAnimationAction += OnPhoneEndAnimation;
    }

    protected override void OnDestroy()
    {
        Phone.OnPhoneBeginAnimateAction -= OnPhoneBeginAnimate;
        Phone.OnPhoneEndAnimationAction -= OnPhoneEndAnimation;
    }

    private void OnPhoneBeginAnimate(bool isOpening)
    {
        if (isOpening && TryGetPendingPackage(out _))
        {
            Animate(false, null);
        }
    }

    private void OnPhoneEndAnimation(bool isShown)
    {
        if (!isShown && InitIfNeeded(true))
        {
            Animate(true, null);
            InitIfNeeded(true);
        }
    }
}
