using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.Ui;

namespace Trov.LevelPhone;

/// <summary>The clock in the phone's header.</summary>
public sealed class PhoneTime : Component
{
    public const float ANIMATION_SECONDS = 0.15f;

    public UiText? _text;

    public void Animate(bool value, Action? onCompleteAction)
    {
        Tweens.Cancel(SceneObject);
        Tweens.Scale(Transform, value ? 1f : 0f, ANIMATION_SECONDS).OnDone(onCompleteAction);
    }

    protected override void OnUpdate()
    {
        if (_text is not null)
        {
            _text.Text = DateTime.Now.ToString("HH:mm", CultureInfo.InvariantCulture);
        }
    }
}
