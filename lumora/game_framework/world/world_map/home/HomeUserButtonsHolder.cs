using Engine;
using Game.Store;
using KelmCore;
using Trov.Multiplayer;

namespace Game.Home;

/// <summary>
/// Home's account buttons, shown once the remote configuration says how accounts are offered: a coming-soon button,
/// or the signed or not-signed account button; during shared play a blocker with its own tooltip covers them. Shared
/// play has no session events yet, so the blocker follows the session as it is when the buttons are shown.
/// </summary>
public sealed class HomeUserButtonsHolder : Component
{
    public const float TOOLTIP_SECONDS = 3f;

    private StoreTweenToolipHandle? _comingSoontweenTooltipHandle;
    private StoreTweenToolipHandle? _multiplayerClickBLockerTweenTooltipHandle1;

    public SceneObject? SignedUserButton { get; set; }

    public SceneObject? NotSignedUserButton { get; set; }

    public SceneObject? ComingSoonButton { get; set; }

    public SceneObject? ComingSoonTooltip { get; set; }

    public SceneObject? MultiplayerClickBlocker { get; set; }

    public SceneObject? MultiplayerTooltip { get; set; }

    public void OnComingSoonButtonClick() =>
        PlayTooltip(ComingSoonTooltip, ref _comingSoontweenTooltipHandle);

    public void OnMultiplayerClickBlockerButtonClick() =>
        PlayTooltip(MultiplayerTooltip, ref _multiplayerClickBLockerTweenTooltipHandle1);

    protected override void OnCreate()
    {
        SetActive(NotSignedUserButton, false);
        SetActive(SignedUserButton, false);
        SetActive(ComingSoonButton, false);
        SetActive(MultiplayerClickBlocker, false);
    }

    protected override void OnStart() => StartRoutine(ShowWhenConfigured());

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive())
        {
            obj.SetActive(active);
        }
    }

    private static void PlayTooltip(SceneObject? tooltip, ref StoreTweenToolipHandle? handle)
    {
        if (!tooltip.IsAlive())
        {
            return;
        }

        handle ??= new StoreTweenToolipHandle(tooltip, null, TOOLTIP_SECONDS);
        handle.Tween();
    }

    private System.Collections.IEnumerator ShowWhenConfigured()
    {
        while (!TrovRemoteConfigManager.IsDataReady)
        {
            yield return null;
        }

        switch (TrovRemoteConfigManager.Instance.Data.morvaneAvailabilityType)
        {
            case MorvaneAvailabilityType.ComingSoon:
                SetActive(ComingSoonButton, true);
                break;
            case MorvaneAvailabilityType.Enabled:
                SetActive(KelmCloud.User.DidRegisterToMorvane ? SignedUserButton : NotSignedUserButton, true);
                SetActive(MultiplayerClickBlocker, MPManager.IsMultiplayerGame);
                break;
            case MorvaneAvailabilityType.None:
                Log.Error("morvaneAvailabilityType is None!", this);
                break;
        }
    }
}
