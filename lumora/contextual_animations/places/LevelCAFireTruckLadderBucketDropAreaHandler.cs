/*
 * Offers five animations in a ladder bucket and invokes `Event` when Excited_To_See ends while two
 * shapes touch. One shape belongs to the item passed to OnItemEndDrop and is forgotten on pick-up.
 * The other comes from the level's shape holder, asked on create and again at the level's
 * post-init.
 */
using Engine;
using Engine.Rendering;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.SceneObjects;
using Trov.Shapes;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// The bucket at the top of a fire truck's ladder: a person in it poses, waves or is scared of the height; seeing
/// something excitedly while touching the level's target shape sets off the scene's event.
/// </summary>
public class LevelCAFireTruckLadderBucketDropAreaHandler : LevelCADropAreaHandlerBase
{
    public const string THUMB = "ContextualAnimationMenu/Thumbs/Fire_Truck_Ladder_Bucket_Thumb";
    public const string EXCITED_TO_SEE = "Excited_To_See";

    public readonly SceneEvent Event = new();

    private CShape? _avatarCShape;
    private CShape? _targetCShape;

    private readonly List<LevelCAConfig> _configs =
    [
        new("Heroic_Pose_Loop", 0),
        new("Royal_Wave", 0, folderNameOverride: "Royalty"),
        new("Scared_Of_Heights", 0),
        new("Sleeping_Forward_Standing", 0, folderNameOverride: "Sleeping"),
        new(EXCITED_TO_SEE, 1),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "General_Area";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool TryOverrideMainThumb(out Sprite? sprite) => LevelCAThumbs.TryLoad(THUMB, out sprite);

    public void OnPostInitAction() => TakeTargetShape();

    /// <summary>
    /// The search includes the item's children. If it yields null, the touch test in OnAnimationEnd
    /// fails and the event is not raised.
    /// </summary>
    public void OnItemEndDrop(LevelItem item) => _avatarCShape = item.SceneObject.GetComponentInChildren<CShape>();

    public void OnItemPickUpAction(LevelItem item) => _avatarCShape = null;

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        // Contact counts only at the moment the animation ends; touching earlier and moving away
        // does not raise the event.
        if (config.name == EXCITED_TO_SEE && _avatarCShape is not null && _targetCShape is not null && _targetCShape.IsTouching(_avatarCShape))
        {
            Event.Invoke();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnPostInitAction;
        // The holder may have no shape to give yet, so the subscription above provides a second
        // try.
        TakeTargetShape();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The event is reached through the type, not an instance, so it would keep calling this
        // handler after its destruction if it stayed subscribed.
        LevelManager.OnPostInitAction -= OnPostInitAction;
    }

    private void TakeTargetShape()
    {
        // A missing holder or shape leaves an already found shape in place instead of clearing it.
        if (LevelCShapeHolder.Instance?.CShape is { } shape)
        {
            _targetCShape = shape;
        }
    }
}
