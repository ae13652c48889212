using System.Numerics;
using Engine;
using Game.Level;
using Game.Level.ContextualAnimation;
using Trov.Behaviours;
using Trov.ContextualAnimation;
using Trov.Level;
using Trov.PersistentData;

namespace Trov.Avatars;

/// <summary>
/// The horse of a level; a person let go on its saddle rides it: it keeps the riding pose, its legs stay on the horse
/// while it plays its own emotes, it sits lower on a bare back, and it plays what the horse asks of its rider.
/// </summary>
public class LevelHorse : LevelAnimal, ILevelAvatar
{
    public const float MIX_OUT_SECONDS = 0.2f;
    public const int LEGS_TRACK = 2;
    public const string SADDLE_SKIN_PART = "Saddle";

    /// <summary>Scene data: the saddle, whose sitter is the rider.</summary>
    public LevelDropArea? _saddleDropArea;

    /// <summary>Scene data: where the saddle and bridle are dragged off; closed while someone rides.</summary>
    public LevelHorseClothingArea? _saddleClothingArea;

    /// <summary>Scene data: how far (in world units; negative is down) a big rider sits on a horse without a saddle.</summary>
    public float _noSaddleOffset = -0.41f;

    private static readonly string[] s_idles = [LevelHorseAnimations.General_Looking_Around, LevelHorseAnimations.General_Blinking, LevelHorseAnimations.General_Tail_Swing];

    private ILevelAvatar? _currentRider;
    private bool _hasSaddle;
    private bool _didReady;
    private Vector3 _saddleRestPosition;
    private readonly List<LevelCAHandlerBase> _hookedEmotes = new();

    public LevelHorse()
    {
        _animalType = AnimalType.Horse;
    }

    /// <summary>The kinds of horse; the numbers are saved and the names form picture paths.</summary>
    public enum HorseType
    {
        Horse_A = 0,
    }

    /// <summary>The person riding, when the rider is a person.</summary>
    public LevelCharacter? Rider => _currentRider as LevelCharacter;

    /// <summary>The avatar in the saddle: a person, a baby or a pet.</summary>
    public ILevelAvatar? CurrentRider => _currentRider.IsAlive() ? _currentRider : null;

    public bool HasSaddle => _hasSaddle;

    public override string[] GetIdleAnimations() => s_idles;

    public override bool HasSwimmingAnimations() => false;

    public override bool CanSit() => false;

    /// <summary>Too big for shelves, tables and the like: only a floor, or water or a place for horses that something carries.</summary>
    public override bool CanBeDroppedOn(LevelDropArea dropArea) =>
        base.CanBeDroppedOn(dropArea) && (dropArea is LevelFloorArea || IsCarriedWaterOrSpeciesPlace(dropArea));

    protected override void AddIdentityRecord(Dictionary<string, string> data, int avatarId) => PDUtils.AddData(data, new LevelHorsePD { id = avatarId });

    protected override bool TryReadIdentityRecord(IReadOnlyDictionary<string, string>? allData, out int avatarId)
    {
        avatarId = PDUtils.TryGetData<LevelHorsePD>(allData, out var record, false) && record is not null ? record.id : 0;
        return record is not null && IsSavedIdentity(avatarId);
    }

    protected override LevelAvatarClothingHandler CreateClothingHandler(ZankSpineSkinsManagerBase skinsManager) =>
        new LevelHorseClothingHandler(SpineType.Horse, Transform, skinsManager, null, this);

    /// <summary>Plays <paramref name="animationName"/> on the rider's first track at once, when the horse has a rider.</summary>
    public void SetAnimationToRider(string animationName, bool loop)
    {
        if (CurrentRider is ILevelAnimatable rider)
        {
            rider.SetAnimation(animationName, loop, 0);
        }
    }

    /// <summary>Queues <paramref name="animationName"/> on the rider's first track, when the horse has a rider.</summary>
    public void AddAnimationToRider(string animationName, bool loop)
    {
        switch (CurrentRider)
        {
            case LevelCharacter { Animator: { } animator }:
                animator.AddAnimation(animationName, loop, 0);
                break;
            case LevelBeingBase being:
                being.AddAnimation(animationName, loop, 0);
                break;
        }
    }

    /// <summary>
    /// <paramref name="rider"/> rides: its hands are emptied and the saddle closed to dragging clothes off; a person
    /// also takes the riding idle and keeps its legs on the horse through its own emotes.
    /// </summary>
    public void UpdateRider(ILevelAvatar rider)
    {
        if (rider == _currentRider)
        {
            return;
        }

        _currentRider = rider;
        _saddleClothingArea?.SetAllowDragOffClothing(false);
        if (rider is ILevelHasHands hands)
        {
            hands.FreeHand(AvatarHandType.LeftHand);
            hands.FreeHand(AvatarHandType.RightHand);
        }
        else if (rider is LevelCharacter { InteractionHandler: { } handler })
        {
            handler.FreeHand(AvatarHandType.LeftHand);
            handler.FreeHand(AvatarHandType.RightHand);
        }

        UpdateRiderOffsetPoisition();

        // In front of the horse, so a finger on the rider lifts the rider and not the horse under it.
        rider.GetLevelItem().SetSortingOrder(GetSortingOrder() + 1);
        if (rider is not LevelCharacter character)
        {
            return;
        }

        if (character.Animator is { } animator)
        {
            animator.OverridePlayProperIdleAnimationAction += OverrideCharacterPlayProperIdleAnimation;
        }

        HookEmotes(character);
        character.Animator?.SetAnimation(LevelCharacterAnimations.CA_Horse_Riding_Idle, true, 0);
    }

    /// <summary>A big person sits lower on a bare back; anyone else sits where the saddle is.</summary>
    public void UpdateRiderOffsetPoisition()
    {
        if (!_saddleDropArea.IsAlive())
        {
            return;
        }

        var offset = 0f;
        if (!_hasSaddle && CurrentRider is LevelCharacter { MyCharacterSizeType: AvatarSizeType.Big })
        {
            var scale = MathF.Abs(Transform.LocalScale.Y) is > 0f and var s ? s : 1f;
            offset = _noSaddleOffset / scale;
        }

        _saddleDropArea!.Transform.LocalPosition = _saddleRestPosition + new Vector3(0f, offset, 0f);
    }

    public override void OnLevelPostInit()
    {
        base.OnLevelPostInit();
        EnsureOnReadyPostLoad();
    }

    public override void OnSpawnDuringGameplay()
    {
        base.OnSpawnDuringGameplay();
        EnsureOnReadyPostLoad();
    }

    /// <summary>Once ready: whoever already sits in the saddle rides.</summary>
    public void EnsureOnReadyPostLoad()
    {
        if (_didReady)
        {
            return;
        }

        _didReady = true;
        TakeSaddleSitter();
    }

    /// <summary>Dressed anew, the horse looks again at its saddle and at who sits in it.</summary>
    protected override void OnInit()
    {
        base.OnInit();
        TakeSaddleSitter();
    }

    // The saddle opens to dragging clothes off until an avatar lying in it rides.
    private void TakeSaddleSitter()
    {
        _saddleClothingArea?.SetAllowDragOffClothing(true);
        _hasSaddle = IsWearingSaddle();
        if (FirstSaddleAvatar() is { } rider)
        {
            UpdateRider(rider);
        }
        else
        {
            UpdateRiderOffsetPoisition();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_saddleDropArea.IsAlive())
        {
            _saddleRestPosition = _saddleDropArea!.Transform.LocalPosition;
            _saddleDropArea.OnItemPickUpAction += OnItemPickUp;
            _saddleDropArea.OnItemEndDropAction += OnItemEndDrop;
        }

        if (GetLevelAvatarClothingHandler() is { } clothing)
        {
            clothing.OnPutClothingAction += OnPutClothing;
            clothing.OnRemoveClothingAction += OnRemoveClothing;
        }

        PersistentDataManager.OnPostSaveProgressAction += OnPostSaveProgress;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GetLevelAvatarClothingHandler() is { } clothing)
        {
            clothing.OnPutClothingAction -= OnPutClothing;
            clothing.OnRemoveClothingAction -= OnRemoveClothing;
        }

        if (_saddleDropArea.IsAlive())
        {
            _saddleDropArea!.OnItemPickUpAction -= OnItemPickUp;
            _saddleDropArea.OnItemEndDropAction -= OnItemEndDrop;
        }

        if (Rider is { } character)
        {
            UnhookEmotes();
            character.Animator?.SetEmtyAnimation(LEGS_TRACK, MIX_OUT_SECONDS);
        }

        _currentRider = null;
        PersistentDataManager.OnPostSaveProgressAction -= OnPostSaveProgress;
    }

    private ILevelAvatar? FirstSaddleAvatar() =>
        _saddleDropArea.IsAlive() ? _saddleDropArea!.GetImmediateChildrenItems().Where(item => item != this).OfType<ILevelAvatar>().FirstOrDefault() : null;

    private bool IsWearingSaddle() =>
        GetLevelAvatarClothingHandler() is { } clothing && clothing.CurrentSkins.TryGetValue((int)HorseClothingType.Saddle, out var skin) && !string.IsNullOrEmpty(skin);

    private void OnItemEndDrop(LevelItem item)
    {
        if (item == this || item is not ILevelAvatar avatar)
        {
            return;
        }

        UpdateRider(avatar);
        ReturnToIdleAnimation();
    }

    private void OnItemPickUp(LevelItem item)
    {
        if (_currentRider is null || item != _currentRider.GetLevelItem())
        {
            return;
        }

        _saddleClothingArea?.SetAllowDragOffClothing(true);
        LetRiderGo();
    }

    private void LetRiderGo()
    {
        if (Rider is { } character)
        {
            if (character.Animator is { } animator)
            {
                animator.OverridePlayProperIdleAnimationAction -= OverrideCharacterPlayProperIdleAnimation;
                animator.SetEmtyAnimation(LEGS_TRACK, MIX_OUT_SECONDS);
            }

            UnhookEmotes();
        }

        _currentRider = null;
        UpdateRiderOffsetPoisition();
    }

    // A person phoned in for this visit gets off when the visit is saved: it is not kept here.
    private void OnPostSaveProgress(Engine.Scenes.Scene scene)
    {
        if (Rider is not { IsDynamicSpawn: true } character)
        {
            return;
        }

        LetRiderGo();
        foreach (var item in _saddleDropArea.IsAlive() ? _saddleDropArea!.GetImmediateChildrenItems().ToList() : [])
        {
            item.PerformBasicDrop(false, true);
        }
    }

    private bool OverrideCharacterPlayProperIdleAnimation()
    {
        if (Rider is not { Animator: { } animator })
        {
            return false;
        }

        animator.SetAnimation(LevelCharacterAnimations.CA_Horse_Riding_Idle, true, 0);
        return true;
    }

    private void HookEmotes(LevelCharacter character)
    {
        foreach (var handler in character.CAHandlers)
        {
            if (handler is LevelCACharacterHandler or LevelCATalkingCharacterHandler && !_hookedEmotes.Contains(handler))
            {
                handler.OnAnimationBeginAction += OnRiderEmoteBegin;
                handler.OnAnimationEndAction += OnRiderEmoteEnd;
                _hookedEmotes.Add(handler);
            }
        }
    }

    private void UnhookEmotes()
    {
        foreach (var handler in _hookedEmotes)
        {
            if (handler.IsAlive())
            {
                handler.OnAnimationBeginAction -= OnRiderEmoteBegin;
                handler.OnAnimationEndAction -= OnRiderEmoteEnd;
            }
        }

        _hookedEmotes.Clear();
    }

    private void OnRiderEmoteBegin(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config)
    {
        if (target == Rider && Rider!.Animator is { } animator)
        {
            animator.SetAnimation(LevelCharacterAnimations.Forced_To_Horse, true, LEGS_TRACK);
        }
    }

    private void OnRiderEmoteEnd(LevelCAHandlerBase handler, ICATarget target, LevelCAConfig config)
    {
        if (target == Rider && Rider!.Animator is { } animator)
        {
            animator.SetEmtyAnimation(LEGS_TRACK, MIX_OUT_SECONDS);
        }
    }

    private void OnPutClothing(string skinName)
    {
        if (!skinName.Contains(SADDLE_SKIN_PART, StringComparison.Ordinal))
        {
            return;
        }

        _hasSaddle = true;
        _saddleClothingArea?.SetAllowDragOffClothing(CurrentRider is null);
        UpdateRiderOffsetPoisition();
    }

    private void OnRemoveClothing(string skinName)
    {
        if (skinName.Contains(SADDLE_SKIN_PART, StringComparison.Ordinal))
        {
            _hasSaddle = false;
        }
    }
}
