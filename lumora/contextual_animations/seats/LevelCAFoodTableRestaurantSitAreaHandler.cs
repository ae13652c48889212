using System.Numerics;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Game.Level;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A seat at a restaurant table: the diner waves or waits (kept seated meanwhile), enjoys the food, or eats with fork
/// and knife, the fork kept in the left hand and the knife in the right, also when a hand takes another thing meanwhile.
/// </summary>
public class LevelCAFoodTableRestaurantSitAreaHandler : LevelCAParentHandlerBase
{
    public const string Eating_Fork_And_Knife = "Eating_Fork_And_Knife";
    public const string FORK_LABEL = "Fork";

    private readonly List<LevelCAConfig> _configs =
    [
        new("Wave_For_Attention", 0, folderNameOverride: "General"),
        new("Waiting_Impatient", 0, folderNameOverride: "Bus_Stop"),
        new("Loving_The_Food", 0),
        new("Smelling_The_Food", 0),
        new("Waiting_For_Food_Patiently", 0),
        new(Eating_Fork_And_Knife, 0),
    ];

    private readonly int[] _forceToSitAnimationIndexes = [0, 1];
    private LevelCharacter? _character;
    private bool _isEatingForkAndKnife;
    private int _currentAnimationIndex = -1;

    public bool IsEatingForkAndKnife => _isEatingForkAndKnife;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Food_Table";

    public override SpineType GetSpineType() => SpineType.Character;

    /// <summary>Seated while waving or waiting impatiently; otherwise as any seat.</summary>
    public override bool IsForceToSitWhenPossible() =>
        Array.IndexOf(_forceToSitAnimationIndexes, _currentAnimationIndex) >= 0 || base.IsForceToSitWhenPossible();

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter character)
        {
            return;
        }

        _currentAnimationIndex = config.index;
        if (config.name == Eating_Fork_And_Knife)
        {
            _isEatingForkAndKnife = true;
            OrderForkAndKnifeInHands(character);
            _character = character;
            character.OnPutItemInBoneAction -= OnPutItemInCharacterBone;
            character.OnPutItemInBoneAction += OnPutItemInCharacterBone;
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        StopEating(target);
    }

    public override void OnRemovedFromTarget(ICATarget target)
    {
        base.OnRemovedFromTarget(target);
        StopEating(target);
    }

    /// <summary>
    /// A fork in the right hand goes to the left, a knife in the left goes to the right (both: they swap); a fork already
    /// left or a knife already right is left alone.
    /// </summary>
    public void OrderForkAndKnifeInHands(LevelCharacter character)
    {
        var hands = character.InteractionHandler;
        LevelItem? left = null;
        LevelItem? right = null;
        hands?.TryGetHandItem(AvatarHandType.LeftHand, out left);
        hands?.TryGetHandItem(AvatarHandType.RightHand, out right);
        var isFork = right is not null && (right.GetComponent<ILevelLabelHandler>()?.PerformLabelTest(FORK_LABEL) == true
            || LevelTagUtils.PerformTest(LevelTagTestType.Contain, [LevelTagType.Fork], right.GetComponent<LevelTagHandler>()));
        if (left?.GetComponent<LevelTagHandler>() is not { } leftTags)
        {
            if (isFork)
            {
                EnsureHand(right!, character, AvatarHandType.LeftHand, true);
            }

            return;
        }

        var isKnife = LevelTagUtils.PerformTest(LevelTagTestType.Contain, [LevelTagType.Knife], leftTags);
        if (isFork && isKnife)
        {
            EnsureHand(right!, character, AvatarHandType.LeftHand, false);
            EnsureHand(left!, character, AvatarHandType.RightHand, false);
        }
        else if (isFork)
        {
            EnsureHand(right!, character, AvatarHandType.LeftHand, true);
        }
        else if (isKnife)
        {
            EnsureHand(left!, character, AvatarHandType.RightHand, true);
        }
    }

    /// <summary>Puts the item into <paramref name="hand"/>, unless it is there already; freeing first lets the hand drop what it held.</summary>
    public void EnsureHand(LevelItem item, ILevelHasHands target, AvatarHandType hand, bool freeFirst)
    {
        if (hand == AvatarHandType.None)
        {
            TrovUtils.LogErrorWithInfo("Bad value!", this);
            return;
        }

        if (item.MyItemOnAvatarType == hand.GetItemOnAvatarType())
        {
            return;
        }

        if (freeFirst)
        {
            item.DetachFromParentIfExists(true);
            target.FreeHand(hand);
        }

        item.Transform.Rotation = Quaternion.Identity;
        item.Transform.LocalScale = Vector3.One;
        target.PutInHand(item, hand, false);
    }

    /// <summary>Something went into a hand during the meal: fork and knife are put in order again.</summary>
    public void OnPutItemInCharacterBone(LevelItem item)
    {
        if (!_isEatingForkAndKnife || _character is null)
        {
            return;
        }

        OrderForkAndKnifeInHands(_character);
        if (item.GetComponent<LevelItemInCharacterBoneTransformOverride>() is { } handOverride)
        {
            item.Transform.LocalPosition = new Vector3(handOverride.GetLocalPositionInCharacterBone(), 0f);
        }
    }

    private void StopEating(ICATarget target)
    {
        if (target is not LevelCharacter character)
        {
            return;
        }

        _isEatingForkAndKnife = false;
        _currentAnimationIndex = -1;
        _character = null;
        character.OnPutItemInBoneAction -= OnPutItemInCharacterBone;
    }
}
