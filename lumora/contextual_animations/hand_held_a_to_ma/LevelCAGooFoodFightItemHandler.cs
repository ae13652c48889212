/*
 * Turns a held item into a projectile with a short life. The start of the animation picks the
 * target and turns the holder; an animation event then frees the hands and starts a flight tween,
 * which ends in OnArrivedAt or LandOnFloor. Both show the splat sprite and call FadeOutGoo, which
 * finally destroys the level item. The target is kept in _closestCharacter between the two steps,
 * so it is checked for life again at the throw and on arrival.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>
/// A blob of coloured goo thrown at the nearest other person, who is splatted or dodges; with nobody else about it flies
/// a little way in front and drops. Either way the splat fades away after a few seconds.
/// </summary>
public class LevelCAGooFoodFightItemHandler : LevelCAItemHandlerBase
{
    public const string CATCH_FOLDER = "CA/Food_Fight/";
    public const string GOO_SLOT = "Food_Goo";
    public const float FADE_DELAY_SECONDS = 3f;
    public const float FADE_SECONDS = 4f;
    public const float MIN_MISS_DISTANCE = 2f;
    public const float MAX_MISS_DISTANCE = 6f;
    public const int FLYING_STAGE = 1;
    public const int SPLAT_STAGE = 2;
    /// <summary>
    /// Starting value of the nearest-person search; somebody this far away or farther is not
    /// picked.
    /// </summary>
    private const float FAR = 100000f;

    /// <summary>
    /// Level units per second. It divides the distance to give the tween's duration, so it must
    /// stay above zero.
    /// </summary>
    public float _flightSpeed = 10f;
    public SpriteView? _spriteRenderer;
    public Sprite?[] _gooStages = [];
    public string[] _catchAnimations = ["Dodge", "Food_Hits_Clothes", "Food_Hits_Face"];

    public Color[] _colors =
    [
        Rgb(255, 255, 160), Rgb(108, 182, 35), Rgb(233, 20, 4), Rgb(169, 197, 59),
        Rgb(255, 204, 54), Rgb(190, 56, 50), Rgb(228, 85, 14), Rgb(229, 145, 145),
        Rgb(76, 44, 103), Rgb(248, 152, 40), Rgb(252, 79, 63), Rgb(202, 138, 0),
    ];

    private readonly List<LevelCAConfig> _configs =
    [
        new("Throw_Food", 1),
    ];

    /// <summary>
    /// Index into _colors, drawn once in OnCreate, so the flying goo and the stain on the person
    /// hit share one colour.
    /// </summary>
    private int _colorIndex;
    private LevelCharacter? _currentCharacter;
    private LevelCharacter? _closestCharacter;
    private int _throwTweenID;

    public Color GooColor => _colors.Length > 0 ? _colors[_colorIndex] : Color.White;

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Food_Fight";

    public override SpineType GetSpineType() => SpineType.Character;

    public override void OnAddedToTarget(ICATarget target)
    {
        base.OnAddedToTarget(target);
        if (target is LevelCharacter person)
        {
            _currentCharacter = person;
        }
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is not LevelCharacter holder)
        {
            return;
        }

        EnsureHand(holder, AvatarHandType.RightHand);
        var best = FAR;
        // Cleared first, so that a target from an earlier throw is not aimed at again when nobody
        // else is about.
        _closestCharacter = null;
        foreach (var other in LevelCharacter.List)
        {
            var distance = Vector2.Distance(other.Position2D, holder.Position2D);
            // The strict comparison keeps the first of two equally near people; the ID test leaves
            // out the holder, whose own distance is zero.
            if (other.ID != holder.ID && distance < best)
            {
                best = distance;
                _closestCharacter = other;
            }
        }

        if (_closestCharacter is not null && MyLevelItem is { } goo)
        {
            // Flipped means facing right: a target with the larger X flips the holder, and a throw
            // without a target goes towards larger X when flipped.
            holder.SetFlipped(goo.Position2D.X < _closestCharacter.Position2D.X);
        }
    }

    /// <summary>
    /// The event's name is not examined, so any event of the animation throws the goo.
    /// </summary>
    public override void OnAnimationEvent(ICATarget target, TrackPlay trackEntry, RigEvent spineEvent)
    {
        base.OnAnimationEvent(target, trackEntry, spineEvent);
        if (target is not LevelCharacter holder || MyLevelItem is not { } goo)
        {
            return;
        }

        holder.FreeHand(AvatarHandType.LeftHand);
        holder.FreeHand(AvatarHandType.RightHand);
        goo.Transform.Rotation = Quaternion.Identity;
        ShowStage(FLYING_STAGE);
        // Ends a flight still under way, so that two tweens do not move the goo at once.
        Tweens.Cancel(_throwTweenID);
        if (_closestCharacter is { } aimed && aimed.IsAlive())
        {
            var head = aimed.InteractionHandler?.GetAreaByType(LevelCharacterInteractionHandler.AreaType.Head).GetWorldCenter() ?? aimed.Position2D;
            // Only the horizontal gap sets the duration: from X 2 to a head at X 7 at speed 10
            // takes 0.5 seconds, however much higher or lower the head is.
            var seconds = MathF.Abs(goo.Position2D.X - head.X) / _flightSpeed;
            _throwTweenID = Tweens.Move(goo.Transform, new Vector3(head, goo.Transform.Position.Z), seconds).OnDone(() => OnArrivedAt(aimed)).Id;
            return;
        }

        // With no living target the goo flies level, keeping its Y, for 2 to 6 units; at speed 10
        // that is 0.2 to 0.6 seconds.
        var distance = TrovUtils.GetRandomNumberInRange(MIN_MISS_DISTANCE, MAX_MISS_DISTANCE);
        var x = goo.Position2D.X + (holder.IsFlipped ? distance : -distance);
        _throwTweenID = Tweens.Move(goo.Transform, new Vector3(x, goo.Position2D.Y, goo.Transform.Position.Z), distance / _flightSpeed).OnDone(LandOnFloor).Id;
    }

    /// <summary>
    /// Waits, then fades the goo out and removes it. Bound to the handler, which goes with the goo, so that the goo's own
    /// fall, which clears the tweens of its object, leaves the fade alone.
    /// </summary>
    public void FadeOutGoo()
    {
        Tweens.Call(this, FADE_DELAY_SECONDS, () =>
        {
            if (_spriteRenderer is not { } view)
            {
                // Without a sprite there is nothing to fade, so the item goes after the 3 second
                // wait alone; with one it goes after 3 + 4 = 7 seconds.
                LevelUtils.DestroyLevelItem(MyLevelItem, true);
                return;
            }

            Tweens.Alpha(this, () => view.Color, color => view.Color = color, 0f, FADE_SECONDS).WithEase(Ease.Linear).OnDone(() => LevelUtils.DestroyLevelItem(MyLevelItem, true));
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_colors.Length == 0)
        {
            return;
        }

        _colorIndex = TrovUtils.GetRandomNumberInRange(0, _colors.Length);
        WembSpriteUtils.SetWembSpriteColor(_spriteRenderer, _colors[_colorIndex], WembSpriteColorType.Multiply, true);
    }

    // A person who has left in the meantime is no target: the goo drops and fades as one thrown at the floor.
    private void OnArrivedAt(LevelCharacter aimed)
    {
        if (!aimed.IsAlive() || aimed.IsDestroyed)
        {
            LandOnFloor();
            return;
        }

        // Tints the goo slot on the target's own skeleton before the reaction starts; a skeleton
        // without that slot is left as it is.
        if (aimed.GetSkeletonAnimation()?.Rig?.FindSlot(GOO_SLOT) is { } slot)
        {
            slot.Color = GooColor;
        }

        if (_catchAnimations.Length > 0)
        {
            // The outcome is drawn only here, on arrival, and changes just the reaction: after a
            // dodge the goo shows the splat and fades exactly as after a hit.
            var reaction = CATCH_FOLDER + _catchAnimations[TrovUtils.GetRandomNumberInRange(0, _catchAnimations.Length)];
            aimed.Animator?.PlayAnimationAndReturnToProperIdle(reaction, 0);
        }

        ShowStage(SPLAT_STAGE);
        FadeOutGoo();
    }

    private void LandOnFloor()
    {
        MyLevelItem?.PerformBasicDrop(false, true);
        ShowStage(SPLAT_STAGE);
        FadeOutGoo();
    }

    /// <summary>
    /// Converts 0–255 channels to the 0–1 range: 255, 204, 54 becomes about 1, 0.8, 0.21.
    /// </summary>
    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    /// <summary>
    /// The stage is an index into _gooStages; a short array or an empty entry keeps the current
    /// sprite.
    /// </summary>
    private void ShowStage(int stage)
    {
        if (_spriteRenderer is not null && stage < _gooStages.Length && _gooStages[stage] is { } sprite)
        {
            _spriteRenderer.Sprite = sprite;
        }
    }
}
