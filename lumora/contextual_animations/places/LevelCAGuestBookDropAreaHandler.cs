/*
 * Moves a guest book's rig and plays its sound whenever the person's animation raises an event.
 * The rig and the sound are independent, so either may be missing.
 */
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>A person at the guest book searches, turns pages and reacts; the book turns a page at every action event.</summary>
public class LevelCAGuestBookDropAreaHandler : LevelCADropAreaHandlerBase
{
    public RigPlayer? _guestBook;

    private GameSoundPlayer? _bookSoundPlayer;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Searching", 0),
        new("Turns_Page", 1),
        new("Gets_Happy", 1),
        new("Gets_Confused", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Guest_Book";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        // Neither the event's name nor the animation is checked, so a new entry in the list would
        // turn a page at each event it raises.
        if (_guestBook?.Tracks is { } tracks)
        {
            tracks.Play(0, "Moving", false);
            tracks.Queue(0, "Idle_Static", true, 0f);
        }

        _bookSoundPlayer?.Play("Folder_Close");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Looked up only once: `_guestBook` must be assigned before creation, or the book will
        // move without sound.
        _bookSoundPlayer = _guestBook?.GetComponent<GameSoundPlayer>();
    }
}
