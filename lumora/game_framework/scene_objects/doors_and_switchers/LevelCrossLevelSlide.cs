using System.Numerics;
using Engine;
using Engine.Physics2D;
using Engine.Tweening;
using Trov.Avatars;
using Trov.Level;

namespace Trov.SceneObjects;

/// <summary>
/// A slide, tube or fire pole to another level: a being let go on its area slides along its path with a fitting
/// animation and the level at the other end loads; there it arrives by sliding along that level's path and is let go
/// at its end. Beings that cannot slide (a baby on a pole, an animal) just stay on the area.
/// </summary>
public class LevelCrossLevelSlide : Component
{
    public const string CHARACTER_LAND_SLIDE_ANIMATION = "CA/Sliding/Slide_Into_Water_Idle";
    public const string CHARACTER_POLE_ANIMATION = "CA/Firefighter_Pole/Dragged_On_Pole";
    public const string TODDLER_POLE_ANIMATION = "CA/Pole/Slide_Loop";
    public const string TODDLER_LAND_SLIDE_ANIMATION = "Slide_Sitting/Slide_Happily";
    public const string BABY_LAND_SLIDE_ANIMATION = "CA/Emojis_Baby/Laugh_Gesture";
    private const int TRACK_INDEX = 0;

    public GameSoundPlayer? _soundPlayer;
    public LevelCrossLevelDropArea? _crossDropArea;
    public EdgeShape2D? _slidePath;
    public string _slideSoundName = string.Empty;
    public bool _isMasked = true;
    public SlideType _slideType;
    public float _slideTime = 1f;
    public bool _staticSlide = true;

    /// <summary>Raised when a slide ends, before its completion step.</summary>
    public readonly SceneEvent OnSlideDone = new();

    private Vector2[] _pathPoints = [];
    private Vector3[] _spline = [];

    public enum SlideType
    {
        LandSlide = 0,
        Firefighter_Pole = 1,
    }

    /// <summary>The path in world space, from its top to its end.</summary>
    public IReadOnlyList<Vector3> Spline => _spline;

    /// <summary>A being let go on the area: one that can slide goes, and its sliding ends in the other level.</summary>
    public virtual void OnItemEndDropAction(LevelItem item)
    {
        if (item is not ILevelAvatar avatar)
        {
            return;
        }

        // One built by its level cannot be carried to another: it stays standing on the area rather than sliding away
        // and being left behind under the floor.
        if (avatar.GetPDPrefab() is null)
        {
            Log.Warning($"LevelCrossLevelSlide: avatar[{avatar.ID}] is built by its level and stays in it", this);
            return;
        }

        if (_isMasked && item is LevelCharacter character)
        {
            character.GetSkinsManager()?.SetMaskedInLevel(true, true);
        }

        Slide(avatar, () =>
        {
            if (!_crossDropArea.IsAlive())
            {
                return;
            }

            // A slide that leads nowhere lets the being go at its end.
            if (_crossDropArea!.LevelType.Length == 0)
            {
                if (item.IsAlive())
                {
                    item.PerformBasicDrop(false, true);
                }

                return;
            }

            // Only now is the area told where its beings go, so one that stays on it is never carried by a later save.
            _crossDropArea.SetNextFloor(0);
            GameSceneManager.LoadScene(_crossDropArea.LevelType[0].GetSceneName(), considerMultiplayer: true, mp_nextSceneId: null);
        });
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnPostInit;
        if (_crossDropArea.IsAlive())
        {
            _crossDropArea!.OnItemEndDropAction += OnItemEndDropAction;
            _crossDropArea.OverrideCharacterEndDropAnimationAction += OverrideCharacterEndDropAnimation;
        }

        ReadPath();
        if (_staticSlide && _slidePath.IsAlive())
        {
            TrovUtils.DestroyGeneric(_slidePath!.SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnPostInit;
        if (_crossDropArea.IsAlive())
        {
            _crossDropArea!.OnItemEndDropAction -= OnItemEndDropAction;
            _crossDropArea.OverrideCharacterEndDropAnimationAction -= OverrideCharacterEndDropAnimation;
        }
    }

    private void ReadPath()
    {
        if (!_slidePath.IsAlive())
        {
            return;
        }

        _pathPoints = _slidePath!.GetPoints();
        var transform = _slidePath.Transform;
        _spline = _pathPoints.Select(p => transform.TransformPoint(new Vector3(p, 0f))).ToArray();
    }

    // The area's end-of-drop step comes after the slide has begun: a being that slides keeps its slide animation, one
    // that stays plays its own.
    private bool OverrideCharacterEndDropAnimation(LevelCharacter character)
    {
        if (character.GetPDPrefab() is null || AnimationFor(character) is not { } animation)
        {
            return false;
        }

        ((ILevelAnimatable)character).SetAnimation(animation, true, TRACK_INDEX);
        return true;
    }

    // The beings sent here came down onto the area: each slides in from the path's top and is let go at its end.
    protected void OnPostInit()
    {
        if (!_staticSlide)
        {
            ReadPath();
        }

        if (!_crossDropArea.IsAlive() || _spline.Length == 0)
        {
            return;
        }

        var items = _crossDropArea!.GetImmediateChildrenItems();
        if (items.Count == 0)
        {
            return;
        }

        if (_crossDropArea.GetIsTransporter())
        {
            GameCamera.Current?.FocusOnXPosition(Transform.Position.X);
        }

        foreach (var item in items)
        {
            item.Transform.Position = _spline[0];
            if (item is ILevelAvatar avatar)
            {
                // Each slide keeps its own being, so two arriving together are both let go at the end.
                Slide(avatar, () =>
                {
                    if (item.IsAlive())
                    {
                        item.PerformBasicDrop(false, true);
                    }
                });
            }
        }
    }

    private void Slide(ILevelAvatar avatar, Action onComplete)
    {
        if (!string.IsNullOrEmpty(_slideSoundName) && _soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_slideSoundName);
        }

        if (avatar is not ILevelAnimatable animatable || AnimationFor(avatar) is not { } animation || _spline.Length == 0)
        {
            return;
        }

        var item = avatar.GetLevelItem();
        animatable.SetAnimation(animation, true, TRACK_INDEX);
        Tweens.MoveSpline(item.Transform, _spline, _slideTime).OnDone(() =>
        {
            if (avatar.IsAlive())
            {
                avatar.PlayProperIdleAnimation();
            }

            OnSlideDone.Invoke();
            onComplete();
        });
    }

    private string? AnimationFor(ILevelAvatar avatar) => (_slideType, avatar) switch
    {
        (SlideType.Firefighter_Pole, LevelCharacter) => CHARACTER_POLE_ANIMATION,
        (SlideType.Firefighter_Pole, LevelToddler) => TODDLER_POLE_ANIMATION,
        (SlideType.LandSlide, LevelCharacter) => CHARACTER_LAND_SLIDE_ANIMATION,
        (SlideType.LandSlide, LevelToddler) => TODDLER_LAND_SLIDE_ANIMATION,
        (SlideType.LandSlide, LevelBaby) => BABY_LAND_SLIDE_ANIMATION,
        _ => null,
    };
}
