/*
 * Times ball splashes to the chosen animation. The constructor numbers the configs, and
 * OnAnimationBegin uses that number to pick a row of delays and schedule one delayed call per
 * entry. The call ids collect in _tweenIDStack, which OnAnimationEnd empties by cancelling them,
 * so an animation cut short leaves no late splashes.
 */
using Engine.Rendering;
using Engine.Tweening;
using Trov;
using Trov.Avatars;
using Trov.ContextualAnimation;
using Trov.Level;

namespace Game.Level.ContextualAnimation;

/// <summary>A person in the ball pit plays, hides and dives; the balls splash at the moments of each animation.</summary>
public class LevelCABallPitDropAreaHandler : LevelCADropAreaHandlerBase
{
    public LevelBallPitDropArea? _dropArea;
    public Sprite? _thumb;

    /// <summary>
    /// Rows follow the order of _configs, in seconds from the start: index 0, Having_Fun, splashes
    /// at 0.3, 0.7 and 1.5, while index 2, Jump_Dive_Back, splashes once at 0.8. Reordering one
    /// list means reordering the other.
    /// </summary>
    private readonly float[][] _particlesTimesPerAnimation =
    [
        [0.3f, 0.7f, 1.5f],
        [1.1f],
        [0.8f],
        [0.9f],
    ];

    private readonly Stack<int> _tweenIDStack = new();

    private readonly List<LevelCAConfig> _configs =
    [
        new("Having_Fun", 1),
        new("Hide_Jump_Funny_Face", 1),
        new("Jump_Dive_Back", 1),
        new("Jump_Dive_Front", 1),
    ];

    public LevelCABallPitDropAreaHandler()
    {
        for (var i = 0; i < _configs.Count; i++)
        {
            _configs[i].index = i;
        }
    }

    public override List<LevelCAConfig> GetAnimations() => _configs;

    public override string GetFolderName() => "Ball_Pit";

    public override SpineType GetSpineType() => SpineType.Character;

    public override bool TryOverrideMainThumb(out Sprite? sprite)
    {
        sprite = _thumb;
        return _thumb is not null;
    }

    public override void OnAnimationBegin(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationBegin(target, config);
        if (target is LevelCharacter character)
        {
            MakeTimedPerticles(config.index, character);
        }
    }

    public override void OnAnimationEnd(ICATarget target, LevelCAConfig config)
    {
        base.OnAnimationEnd(target, config);
        while (_tweenIDStack.TryPop(out var id))
        {
            TrovUtils.TryCancelTween(SceneObject, ref id, false, false);
        }
    }

    public void MakeTimedPerticles(int index, LevelCharacter character)
    {
        // An index without a row is skipped, so an animation added without timings plays with no
        // splashes.
        if (index < 0 || index >= _particlesTimesPerAnimation.Length || _dropArea is null)
        {
            return;
        }

        foreach (var seconds in _particlesTimesPerAnimation[index])
        {
            _tweenIDStack.Push(Tweens.Call(this, seconds, () => _dropArea?.TryPlayBallSplashAnimation(character)).Id);
        }
    }
}
