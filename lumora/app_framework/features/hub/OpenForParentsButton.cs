using KelmCore.ForParents;

namespace KelmCore;

/// <summary>
/// The hub's grown-ups button: behind the year-of-birth gate it opens the parents' area. A device the cloud has not
/// registered yet has no area to show, so the button does nothing until then.
/// </summary>
public sealed class OpenForParentsButton : ButtonBase
{
    public const string ANALYTICS_NAME = "GrownUpsButton";
    public const string PARENTAL_GATE_CONTEXT = "OpenForParentsButton";

    public override void OnClick()
    {
        if (!KelmCloud.User.HasDeviceToken() || !KelmCloud.User.HasJwtPassPhrase())
        {
            Utils.SystemLog("OpenForParentsButton: the device is not registered with the cloud yet");
            return;
        }

        HubEventDataFactory.CreateButtonClick(ANALYTICS_NAME);
        if (WindowManager.Instance is not { } windows)
        {
            Utils.SystemLogError("OpenForParentsButton: no WindowManager to ask a grown-up");
            return;
        }

        windows.OpenPerentalControlWithAction(static () => ForParentsManager.OpenScene(), null, useDate: true, PARENTAL_GATE_CONTEXT);
    }
}
