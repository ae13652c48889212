/*
 * Mirrors the person's animation on the binoculars rig and wakes the background after a delay.
 * Looking around plays the clip of the same name on the rig and starts a three-second routine that
 * triggers the background; the amazed look keeps the rig on its static idle. Ending an animation
 * or detaching an item also returns the rig to that idle.
 */
using System.Collections;
using Engine.Routines;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the binoculars looks around or is amazed; looking around for a while makes the far background come alive.</summary>
public class LevelCABinocularsDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string STATIC_IDLE = "Static_Idle";
    public const float BACKGROUND_WAIT_SECONDS = 3f;

    public RigPlayer? _binoculars;
    public SpineBgTriggeredByBinoculars? _bgTriggeredByBinoculars;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Look_Around_Binoculars", 0),
        new("Look_Amazed_Binoculars", 1),
    ];

    public LevelCABinocularsDropAreaHandler()
    {
        // Numbers the configs by position, and OnAnimationBegin treats 0 as looking around, so
        // Look_Around_Binoculars must stay first.
        for (var i = 0; i < _configs.Count; i++)
        {
            _configs[i].index = i;
        }
    }

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Binoculars_Area";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (config.index != 0)
        {
            _binoculars?.Tracks?.Play(0, STATIC_IDLE, true);
            return;
        }

        _binoculars?.Tracks?.Play(0, config.name, true);
        // Stopping the routine under the same name first restarts the wait: a second begin after
        // two seconds triggers the background three seconds from then, not one.
        StopRoutine(nameof(WaitForSpineBgAnimation));
        StartRoutine(WaitForSpineBgAnimation(), nameof(WaitForSpineBgAnimation));
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _binoculars?.Tracks?.Play(0, STATIC_IDLE, true);
    }

    public override void OnItemDetachedFromTarget(ICATarget target, LevelItem item)
    {
        base.OnItemDetachedFromTarget(target, item);
        _binoculars?.Tracks?.Play(0, STATIC_IDLE, true);
    }

    public IEnumerator WaitForSpineBgAnimation()
    {
        yield return new WaitSeconds(BACKGROUND_WAIT_SECONDS);
        _bgTriggeredByBinoculars?.TriggerSpineBgAnimation();
    }
}
