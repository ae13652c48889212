using System.Numerics;
using Engine;
using Engine.Tweening;
using KelmCore;
using Trov.Avatars;
using Trov.SceneObjects;

namespace Trov.Level;

/// <summary>
/// A slide or a fire pole in the level: what is let go on it slides down the slope to its end and on to the drop
/// point, where it is let go as if dropped there; people land in a slide pose. A flipped slide turns people the other way.
/// </summary>
public class LevelSlideArea : LevelDropArea
{
    public const int START_SOUND_CHANNEL = 1;

    public bool _isFlipped;
    public Transform? _slopeEndPoint;
    public Transform? _dropPoint;
    public string _startSoundName = string.Empty;
    public string _endSoundName = string.Empty;
    public float _slideSpeed = 10f;

    /// <summary>Scene data: how far apart, sideways, riders coming off one after another land; 0 lands all at the drop point.</summary>
    public float _landingSpacing;
    public LevelCrossLevelSlide.SlideType _slideType = LevelCrossLevelSlide.SlideType.LandSlide;

    // Riders land in this many places side by side, then start again at the drop point.
    private const int LANDING_PLACES = 3;

    private bool _isFlippedOnStart;
    private int _landings;
    private LevelItem? _levelItem;
    private LevelMaker.LevelMakerItem? _levelMakerItem;

    public bool IsFlipped => _isFlipped;

    public override bool CanConsumeCharacters() => true;

    public void SetFlipped(bool isFlipped) => _isFlipped = isFlipped ^ _isFlippedOnStart;

    public void OnSyncIsItemFlippedState(LevelItem item, bool isFlipped) => SetFlipped(isFlipped);

    public void OnSyncMakerItemIsFlippedState(LevelMaker.LevelMakerItem item, bool isFlipped) => SetFlipped(isFlipped);

    public bool TryOverrideGetPointerPositionForDragAction(DragDropItemBase item, out Vector2 position)
    {
        position = new Vector2(item.Transform.Position.X, item.Transform.Position.Y);
        return true;
    }

    public override void OnReadyPostLoad()
    {
        base.OnReadyPostLoad();
        if (_levelItem is not null || _levelMakerItem is not null)
        {
            return;
        }

        // Placed with the room maker, the slide turns with its furniture; a flipped placement of a flipped slide cancels.
        if (TrovUtils.GetComponentInParentIncludeInactive<LevelMaker.LevelMakerItem>(SceneObject) is { } furniture)
        {
            _levelMakerItem = furniture;
            _isFlipped = (furniture.Transform.LocalScale.X < 0f) ^ _isFlippedOnStart;
            furniture.OnSyncIsFlippedStateAction += OnSyncMakerItemIsFlippedState;
        }
        else if (TrovUtils.GetComponentInParentIncludeInactive<LevelItem>(SceneObject) is { } carrier)
        {
            _levelItem = carrier;
            _isFlipped = carrier.IsFlipped ^ _isFlippedOnStart;
            carrier.OnSyncIsFlippedStateAction += OnSyncIsItemFlippedState;
        }
    }

    // On the slope's top, a quarter of the thing's height down, so it sits in the slide rather than on its rim.
    public override Vector2 GetProperPositionToDropOnFromPosition(Vector2 fromPosition, LevelItem levelItem)
    {
        var position = base.GetProperPositionToDropOnFromPosition(fromPosition, levelItem);
        var bounds = GetWorldBounds();
        var height = levelItem.MyGameShape?.GetWorldBounds().Size.Y ?? 0f;
        return new Vector2(position.X, bounds.Center.Y + bounds.Extents.Y - height / 4f);
    }

    public override void OnItemBeginDrop(LevelItem levelItem)
    {
        base.OnItemBeginDrop(levelItem);
        if (levelItem is LevelCharacter or LevelToddler)
        {
            levelItem.SetFlipped(_isFlipped);
        }
    }

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        if (!string.IsNullOrEmpty(_startSoundName))
        {
            SoundManager.Instance?.Play(_startSoundName, 1f, 1f, START_SOUND_CHANNEL);
        }

        var slopeEnd = LocalOf(_slopeEndPoint, levelItem);
        // Riders coming off one after another would land on one another and show as one: each lands beside the last.
        var drop = LocalOf(_dropPoint, levelItem) + new Vector3(NextLandingOffset(), 0f, 0f);
        var speed = MathF.Max(_slideSpeed, 0.0001f);
        Tweens.MoveLocal(levelItem.Transform, slopeEnd, 1f).AtSpeed(speed).OnDone(() =>
            Tweens.MoveLocal(levelItem.Transform, drop, 1f).AtSpeed(speed).OnDone(() => LetGo(levelItem)));
    }

    public override bool OverrideItemFallTween(LevelItem levelItem, out Tween tween)
    {
        tween = Tweens.MoveLocalY(levelItem.Transform, 0f, levelItem.LastFallDistance * 0.08f).WithEase(Ease.InQuad);
        return true;
    }

    public override bool OverrideAvatarEndDropAnimation(LevelCharacter character)
    {
        if (base.OverrideAvatarEndDropAnimation(character))
        {
            return true;
        }

        var animation = _slideType == LevelCrossLevelSlide.SlideType.Firefighter_Pole
            ? LevelCrossLevelSlide.CHARACTER_POLE_ANIMATION
            : LevelCrossLevelSlide.CHARACTER_LAND_SLIDE_ANIMATION;
        Log.Info($"LevelSlideArea: {animation}", this);
        ((ILevelAnimatable)character).SetAnimation(animation, false, 0);
        return true;
    }

    private void LetGo(LevelItem levelItem)
    {
        if (!levelItem.IsAlive())
        {
            return;
        }

        if (SoundManager.Instance is { } sounds && sounds.IsPlaying(START_SOUND_CHANNEL))
        {
            sounds.Stop(START_SOUND_CHANNEL);
        }

        levelItem.TryOverrideGetPointerPositionForDragAction += TryOverrideGetPointerPositionForDragAction;
        levelItem.PerformBasicDrop(true, true);
        levelItem.TryOverrideGetPointerPositionForDragAction -= TryOverrideGetPointerPositionForDragAction;
        if (!string.IsNullOrEmpty(_endSoundName))
        {
            SoundManager.Instance?.Play(_endSoundName, 1f, 1f);
        }
    }

    private float NextLandingOffset()
    {
        if (_landingSpacing <= 0f)
        {
            return 0f;
        }

        var offset = _landings % LANDING_PLACES * _landingSpacing;
        _landings++;
        return offset;
    }

    private Vector3 LocalOf(Transform? point, LevelItem levelItem)
    {
        var world = point?.Position ?? levelItem.Transform.Position;
        var local = Transform.InverseTransformPoint(world);
        return local with { Z = 0f };
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _isFlippedOnStart = _isFlipped;
    }

    protected override void OnDestroy()
    {
        if (_levelItem.IsAlive())
        {
            _levelItem!.OnSyncIsFlippedStateAction -= OnSyncIsItemFlippedState;
        }

        if (_levelMakerItem.IsAlive())
        {
            _levelMakerItem!.OnSyncIsFlippedStateAction -= OnSyncMakerItemIsFlippedState;
        }

        base.OnDestroy();
    }
}
