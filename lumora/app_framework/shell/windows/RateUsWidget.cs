using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Engine.Ui;

namespace KelmCore;

/// <summary>
/// The home screen's rate-us offer: a cat that invites a tap. A tap starts the rate flow behind the math gate. Its
/// graphics take the pressed colour only while pressed; every other state shows the normal colour. It goes as soon as
/// the player answered the rate-us window. The hub's footer carries its own kind, <see cref="RateUsButton"/>.
/// </summary>
public class RateUsWidget : UiButton
{
    public const string CAT_ANIMATION = "Button";

    internal RigUiGraphic? _cat;
    internal List<UiGraphic> _graphics = new();
    private Color _tint = Color.White;
    private bool _showsPressed;

    protected override void OnCreate()
    {
        // The base shows no state of its own: only the pressed state changes the colour here.
        Transition = UiTransition.None;
        Clicked.AddListener(OnWidgetClick);
        RateUs.HideRateUsForeverHandler += OnHideRateUsForever;
    }

    protected override void OnStart() => _cat?.Player?.Tracks?.Play(0, CAT_ANIMATION, true);

    protected override void OnEnable()
    {
        base.OnEnable();
        _showsPressed = false;
        Tweens.Cancel(this);
        SetTint(Colors.For(UiControlState.Normal));
    }

    protected override void OnUpdate()
    {
        var pressed = State == UiControlState.Pressed;
        if (pressed == _showsPressed)
        {
            return;
        }

        _showsPressed = pressed;
        Tweens.Cancel(this);
        var to = Colors.For(pressed ? UiControlState.Pressed : UiControlState.Normal);
        if (Colors.FadeDuration <= 0f)
        {
            SetTint(to);
            return;
        }

        Tweens.Value(this, () => _tint, SetTint, to, Colors.FadeDuration).WithEase(Ease.Linear).Unscaled();
    }

    protected override void OnDestroy() => RateUs.HideRateUsForeverHandler -= OnHideRateUsForever;

    private void OnWidgetClick()
    {
        RateUsEventDataFactory.Create(RateUsEventType.WidgetClick);
        Utils.RateApp(withParentalGate: true);
    }

    private void OnHideRateUsForever() => Objects.Destroy(SceneObject);

    private void SetTint(Color tint)
    {
        _tint = tint;
        foreach (var graphic in _graphics)
        {
            if (graphic.IsAlive())
            {
                graphic.TransitionTint = tint;
            }
        }
    }
}
