using System.Numerics;
using Engine.Ui;

namespace KelmCore;

/// <summary>The button that opens the window for playing together on several devices; it slides in when it appears.</summary>
public sealed class OpenConnectDevicesButton : ButtonBase
{
    public const string WINDOW_NAME = "ConnectDevices";

    internal Vector2 _animateInOffset;
    internal UiGroup? _canvasGroup;

    public override void OnClick() => WindowManager.Instance?.OpenWindow(WINDOW_NAME);

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_canvasGroup is not null)
        {
            _canvasGroup.Alpha = 0f;
        }
    }

    protected override void OnStart() => StartRoutine(ButtonSlideIn.Run(Transform, _animateInOffset, _canvasGroup));
}
