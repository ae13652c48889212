/*
 * Offers poses at a golf tee while two conditions hold: something lies on the ball's spot and the
 * person has a golf club in a hand. The first is tracked in _ball through the spot's drop and
 * pick-up events, with one direct look in OnStart; the second is read from the hands and item tags
 * on each check. The poses come from the Mirror folder.
 */
using Engine;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>An office mini-golf tee: a person with a club in either hand poses, while a ball lies on the ball's spot.</summary>
public class LevelCAOfficeMiniGolfDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string NO_BALL_AREA_ERROR = "No Drop Area for Avatar in Office Mini Golf";

    public LevelDropArea? _ballDropArea;

    /// <summary>
    /// What lies on the ball's spot; null means the spot is empty and makes IsValidForTarget return
    /// false.
    /// </summary>
    private SceneObject? _ball;
    private LevelDropArea? _subscribedTo;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Pose_Pretty", 0),
        new("Pose_Like_Outfit", 0),
        new("Pose_Funny_Face", 0),
        new("Pose_Funny", 0),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Mirror";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool IsValidForTarget(ICATarget target) =>
        base.IsValidForTarget(target) && _ball is not null && target is LevelCharacter character
        && (CheckIsHoldingGolfClub(character, AvatarHandType.LeftHand) || CheckIsHoldingGolfClub(character, AvatarHandType.RightHand));

    /// <summary>
    /// False for an empty hand, a character without an interaction handler, or an item that has no
    /// tag handler.
    /// </summary>
    public static bool CheckIsHoldingGolfClub(LevelCharacter character, AvatarHandType hand) =>
        character.InteractionHandler?.TryGetHandItem(hand, out var item) == true && item?.GetComponent<LevelTagHandler>() is { } tags
        && LevelTagUtils.PerformTest(LevelTagTestType.Contain, LevelTagType.GolfClub, tags.Tags);

    protected override void OnCreate()
    {
        base.OnCreate();
        Subscribe();
    }

    protected override void OnEnable() => Subscribe();

    // The ball's spot is the designer's: missing once the place has started, it is reported. A ball the place was
    // saved or built with already lies there, though no drop announced it.
    protected override void OnStart()
    {
        Subscribe();
        if (_ballDropArea is null)
        {
            TrovUtils.LogErrorWithInfo(NO_BALL_AREA_ERROR, this);
            return;
        }

        // Keeps a ball that a drop event has already reported; an empty spot leaves the field
        // null.
        _ball ??= _ballDropArea.GetFirstChildItem()?.SceneObject;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_subscribedTo is not null)
        {
            _subscribedTo.OnItemEndDropAction -= OnBallDropped;
            _subscribedTo.OnItemPickUpAction -= OnBallPickedUp;
            _subscribedTo = null;
        }
    }

    /// <summary>
    /// Hooks the spot only once. If no spot is set yet it returns quietly, and the next call from
    /// OnCreate, OnEnable or OnStart tries again.
    /// </summary>
    private void Subscribe()
    {
        if (_subscribedTo is not null)
        {
            return;
        }

        if (_ballDropArea is null)
        {
            return;
        }

        _ballDropArea.OnItemEndDropAction += OnBallDropped;
        _ballDropArea.OnItemPickUpAction += OnBallPickedUp;
        _subscribedTo = _ballDropArea;
    }

    private void OnBallDropped(LevelItem item) => _ball = item.SceneObject;

    private void OnBallPickedUp(LevelItem item) => _ball = null;
}
