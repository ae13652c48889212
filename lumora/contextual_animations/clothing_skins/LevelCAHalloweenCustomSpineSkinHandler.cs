using System.Numerics;
using Engine;
using Engine.Skeletal;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A Halloween costume piece. Besides its own gestures it shares the jump scare: at the event carrying "Jump_Scare",
/// everyone standing in a circle just in front of the wearer jumps in fright, and so does every prop there that can be
/// scared.
/// </summary>
public abstract class LevelCAHalloweenCustomSpineSkinHandler : LevelCASpineSkinHandlerBase
{
    public const float SCARE_RADIUS = 4f;
    public const float SCARE_CIRCLE_X_OFFSET = 4f;
    public const string JUMP_SCARE_EVENT_VALUE = "Jump_Scare";
    public const string SCARED_FOLDER = "CA/Jump_Scare/";
    public const string THUMBS_PATH = "ContextualAnimationMenu/Character/Halloween/";
    public const string SPAWN_ITEM_EVENT = "Spawn_Item";

    public static readonly string[] SCARED_ANIMATIONS_NAMES = ["Jump_Scare_1", "Jump_Scare_2", "Jump_Scare_3"];

    private LevelCharacter? _currentCharacter;

    /// <summary>The piece's own menu picture, under the Halloween pictures.</summary>
    protected abstract string MainThumbName { get; }

    public override string GetFolderName() => "Halloween";

    public override bool AllowReturnToIdleAnimationWhenRemovedFromTarget() => false;

    public override bool TryOverrideMainThumb(out Engine.Rendering.Sprite? sprite)
    {
        var path = THUMBS_PATH + MainThumbName;
        sprite = Engine.Resources.Resources.Exists(path) ? KelmCore.Utils.LoadFromResources<Engine.Rendering.Sprite>(path) : null;
        return sprite is not null;
    }

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter character)
        {
            _currentCharacter = character;
        }
    }

    /// <summary>The scare comes first; then, by the event's name, the piece's own step (taking off, a prop into the hand).</summary>
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter wearer)
        {
            return;
        }

        if (spineEvent.String == JUMP_SCARE_EVENT_VALUE)
        {
            ScareOtherAvatars();
            ScareOtherNonAvatarsEntities();
        }

        OnCostumeEvent(wearer, spineEvent);
    }

    /// <summary>The piece's own step at one of its events; most pieces have none.</summary>
    protected virtual void OnCostumeEvent(LevelCharacter wearer, RigEvent spineEvent)
    {
    }

    /// <summary>Only this piece falls off the wearer, thrown to the floor.</summary>
    protected static void TakeOff(LevelCharacter wearer, Trov.Behaviours.CharacterClothingType clothingType) =>
        wearer.ClothingHandler?.TryRemoveSkinAndThrowClothingItem((int)clothingType, out _, true, false);

    /// <summary>Four units in front of the wearer: to +x when it is flipped, to −x otherwise.</summary>
    public Vector3 GetCircleCenter()
    {
        if (!_currentCharacter.IsAlive())
        {
            return Transform.Position;
        }

        var position = _currentCharacter!.Transform.Position;
        return position + new Vector3(_currentCharacter.IsFlipped ? SCARE_CIRCLE_X_OFFSET : -SCARE_CIRCLE_X_OFFSET, 0f, 0f);
    }

    /// <summary>The people of the level, in list order, strictly inside the circle; never the wearer.</summary>
    public List<LevelCharacter> GetAllCharactersInCircle()
    {
        var center = GetCircleCenter();
        var center2 = new Vector2(center.X, center.Y);
        return LevelCharacter.List.Where(c => c.IsAlive() && c.ID != _currentCharacter?.ID && Vector2.Distance(c.Position2D, center2) < SCARE_RADIUS).ToList();
    }

    /// <summary>One of the three frights, drawn as shared choices are; then back to what the person was playing.</summary>
    public void StartScareAnimation(LevelCharacter character)
    {
        var index = TrovUtils.GetRandomNumberInRange(0, SCARED_ANIMATIONS_NAMES.Length);
        character.Animator?.PlayAnimationAndReturnToPrevious(SCARED_FOLDER + SCARED_ANIMATIONS_NAMES[index], 0);
    }

    public void ScareOtherAvatars()
    {
        foreach (var character in GetAllCharactersInCircle())
        {
            StartScareAnimation(character);
        }
    }

    /// <summary>The scare-reactive props within the circle, its edge included, in the order they came into the level.</summary>
    public void ScareOtherNonAvatarsEntities()
    {
        var center = GetCircleCenter();
        foreach (var prop in LevelAOBase.GetAOInDistance<LevelAOScareItemHandler>(new Vector2(center.X, center.Y), SCARE_RADIUS, false))
        {
            prop.Scare();
        }
    }

    /// <summary>A new prop of the named template in the wearer's left hand, one unit above the wearer's origin; nothing when it has none.</summary>
    protected void PutNewPropInLeftHand(LevelCharacter wearer, string templateName)
    {
        if (LevelCASkinProps.Spawn(this, wearer, templateName) is not { } item)
        {
            return;
        }

        Trov.Level.LevelUtils.CallSpawnDuringGameplay(item.SceneObject);
        LevelCASkinProps.PutInHand(wearer, item, AvatarHandType.LeftHand);
    }
}
