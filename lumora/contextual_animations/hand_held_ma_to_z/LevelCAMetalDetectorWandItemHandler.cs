/*
 * Plays a scan on the holder and a matching reaction on the nearest other character. When an
 * animation begins, ClosestOther searches the level's avatars within SCAN_REACH, and the thumbnail
 * path of the config is matched against s_poses to choose the pose. The reaction is then set on
 * the other person's animator, with the follow-up animations queued behind it. With nobody in
 * reach, only the base handling takes place.
 */
using System.Numerics;
using Trov.Avatars;
using Trov.ContextualAnimation;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A security wand in the left hand: the nearest other person within reach of it is scanned and strikes the pose the
/// picked thumbnail shows, calm, nervous or casual and surprised, then stands again.
/// </summary>
public class LevelCAMetalDetectorWandItemHandler : LevelCAItemHandlerBase
{
    public const float SCAN_REACH = 2.5f;
    public const string REACTION_FOLDER = "CA/Detector_Wand_Reaction/";
    public const string SURPRISED = "CA/General_Area/Surprised_Small";
    public const string IDLE = "Idle_Stand_1";

    /// <summary>
    /// The position in this array ties a thumbnail to its pose, and index 2 also brings the
    /// surprise, so reordering the entries changes who gets surprised.
    /// </summary>
    private static readonly string[] s_poses = ["Scan_T_Pose", "Scan_T_Pose_Nervous", "Scan_T_Pose_Casual"];

    private readonly List<LevelCAConfig> _configs =
    [
        new("Scan_Person_Pass", 1, thumbPathOverride: "Detector_Wand/" + s_poses[0]),
        new("Scan_Person_Pass", 1, thumbPathOverride: "Detector_Wand/" + s_poses[1]),
        new("Scan_Person_Not_Pass", 1, thumbPathOverride: "Detector_Wand/" + s_poses[2]),
    ];

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Detector_Wand";

    public override SpineType GetSpineType() => SpineType.Character;

    public override AvatarHandType GetHandForAnimation(LevelCAConfig config) => AvatarHandType.LeftHand;

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter holder || ClosestOther(holder) is not { } person)
        {
            return;
        }

        // The first two configs share the name Scan_Person_Pass, so only the thumbnail tells them
        // apart: "Detector_Wand/Scan_T_Pose_Nervous" gives 1. The folder name here must stay equal
        // to the prefix used in _configs, or nothing matches and the person does not react.
        var pose = Array.FindIndex(s_poses, p => config.thumbPathOverride == GetFolderName() + "/" + p);
        if (pose < 0)
        {
            return;
        }

        person.Animator?.SetAnimation(REACTION_FOLDER + s_poses[pose], false, 0);
        if (pose == 2)
        {
            person.Animator?.AddAnimation(SURPRISED, false, 0);
        }

        // Queued last and looping, so the person goes back to standing instead of ending on a
        // one-shot pose.
        person.Animator?.AddAnimation(IDLE, true, 0);
    }

    // Among people at the same distance the last one listed is scanned.
    private static LevelCharacter? ClosestOther(LevelCharacter holder)
    {
        // Serves as both the limit and the shortest distance so far. With people at 3, 2 and 1.2,
        // the first is out of reach, the second lowers it to 2 and the third wins; someone at
        // exactly 2.5 still counts.
        var best = SCAN_REACH;
        LevelCharacter? person = null;
        foreach (var avatar in LevelAvatars.ListIncludeInactive)
        {
            if (avatar is not LevelCharacter other || other.ID == holder.ID)
            {
                continue;
            }

            var distance = Vector3.Distance(holder.Transform.Position, other.GetLevelItem().Transform.Position);
            if (distance <= best)
            {
                best = distance;
                person = other;
            }
        }

        return person;
    }
}
