using Engine.Input;
using Engine.Skeletal;
using Trov;
using Trov.ContextualAnimation;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A treat toy on one side of its stand: a cat batting it, or a tap on it, wobbles it (softly or hard) with a ring,
/// and the toy's own wobble lets a treat out at its "Spawn_Item" beat.
/// </summary>
public abstract class LevelCACatTreatToyBaseDropAreaHandler : LevelCACatPlaceHandlerBase
{
    public const string WEAK = "Weak";
    public const string STRONG = "Strong";
    public const string WEAK_ANIMATION_SUFFIX = "Tap_And_Watch";
    public const string TAP_SOUND_PREFIX = "Cat_Tapping_Treat_Toy_";

    /// <summary>Set on the template: the toy's skeleton and the spawner of its treat.</summary>
    public RigPlayer? _treatToy;
    public LevelSimpleSpawner? _spawner;

    private readonly List<LevelCAConfig> _configs =
    [
        new(WEAK_ANIMATION_SUFFIX, 1),
        new("Investigate_Tap_Startle", 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Cat_Treat_Toy";

    /// <summary>"Left" or "Right": which of the toy's wobbles is this side's.</summary>
    public abstract string GetDropAreaSide();

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        Wobble(trackEntry.Animation.Name.EndsWith(WEAK_ANIMATION_SUFFIX, StringComparison.Ordinal) ? WEAK : STRONG);
    }

    /// <summary>A tap on the toy itself, connected to its pointer click by the place.</summary>
    public void OnClick(PointerEvent eventData)
    {
        if (eventData.Dragging)
        {
            return;
        }

        Wobble(TrovUtils.GetRandomNumberInRange(0, _configs.Count) == 0 ? WEAK : STRONG);
    }

    public void OnTreatToyEvent(TrackPlay trackEntry, RigEvent spineEvent)
    {
        if (spineEvent.Name == PetPlaceAnimations.SPAWN_ITEM_EVENT)
        {
            _spawner?.SpawnOnClick();
        }
    }

    private void Wobble(string strength)
    {
        KelmCore.SoundManager.Instance?.Play(TAP_SOUND_PREFIX + (strength == WEAK ? "Regular" : STRONG), 1f, 1f);
        if (_treatToy?.Tracks is not { } tracks)
        {
            return;
        }

        var entry = tracks.Play(0, "Wobble_" + strength + "_" + GetDropAreaSide(), false);
        entry.EventRaised += OnTreatToyEvent;
    }
}
