/*
 * Loops the scissors' own skeleton on track 0 from the animation's begin callback until its end
 * callback fades it out. Events raised by that skeleton play the sound, through a subscription
 * held from creation to destruction.
 */
using Engine;
using Engine.Skeletal;

namespace Trov.ContextualAnimation;

/// <summary>Scissors: they cut on the person's craft cue only, and their own skeleton snips while the cutting plays.</summary>
public class LevelCAScissorsCraftingItemHandler : LevelCAItemCraftingHandlerBase
{
    public const string CUT_SOUND = "Scissors_Cut_Loop_2";
    public const float STOP_CUTTING_MIX = 0.1f;

    public RigPlayer? _skeletonAnimation;
    /// <summary>
    /// Played on the scissors' skeleton, not the person's; changing it leaves CUT_SOUND as it is.
    /// </summary>
    public string _craftingAnimationName = "Scissors_Cut_Loop_2";

    public override string GetAnimationNameForAllConfigItems() => "Crafting_Scissors";

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        _skeletonAnimation?.Tracks?.Play(0, _craftingAnimationName, true);
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        _skeletonAnimation?.Tracks?.FadeOut(0, STOP_CUTTING_MIX);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A player assigned beforehand is kept; the lookup runs only when the field is null.
        _skeletonAnimation ??= GetComponent<RigPlayer>();
        if (_skeletonAnimation?.Tracks is { } tracks)
        {
            tracks.EventRaised += OnScissorsEvent;
        }
    }

    protected override void OnDestroy()
    {
        // The player may be destroyed before this handler, so a null check alone would not do.
        if (EngineObjectExtensions.IsAlive(_skeletonAnimation) && _skeletonAnimation!.Tracks is { } tracks)
        {
            tracks.EventRaised -= OnScissorsEvent;
        }

        base.OnDestroy();
    }

    /// <summary>
    /// Event names are not checked, so any event on any track plays the sound.
    /// </summary>
    private void OnScissorsEvent(TrackPlay entry, RigEvent rigEvent) => PlaySound(CUT_SOUND);
}
