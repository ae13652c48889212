/*
 * Replaces a flat balloon item with a floating one once its animation has played. Inflate hides
 * the flat picture, starts the rig's animation and waits for CycleDone; FinishInflation then
 * spawns the blown-up item, passes the colours on and destroys this item. SetColor and
 * SetParticlesColor only store values, so they must be called before the step that reads them: the
 * tint at the start of Inflate, the rest at the spawn.
 */
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// A flat balloon a pump blows up: it plays its inflating animation, in the pump's colour when it has one, and then
/// turns into the blown-up balloon item that floats, which takes its colour and its burst's colour.
/// </summary>
public class LevelDeflatedBalloonItemHandler : Component
{
    public const string ROUND_LABEL = "BD_Balloon";
    public const string LONG_LABEL = "BD_Long_Balloon";
    public const float TINT_SECONDS = 1f;

    public LevelItem? _levelItem;
    public PDPrefabReference? _blownPrefabRef;
    public SceneObject? _unblownGameObject;
    public RigPlayer? _skeletonAnimation;
    public LevelRuntimeColoredSpineHandler? _levelRuntimeColoredSpineHandler;
    public string _inflatedIdleAnimation = string.Empty;
    public string _inflatingAnimation = string.Empty;
    public Color _color = Color.White;
    /// <summary>
    /// Tells a colour that was chosen from the default white; while false, neither the rig nor the
    /// spawned balloon is recoloured.
    /// </summary>
    public bool _isColored;
    public int _colorIndex;

    /// <summary>
    /// Set when the animation starts and also used as a guard, so a second drop on a pump cannot
    /// restart it or spawn two balloons.
    /// </summary>
    private TrackPlay? _inflating;

    public bool IsInflating => _inflating is not null;

    public void SetColor(Color color)
    {
        _color = color;
        _isColored = true;
    }

    public void SetParticlesColor(int index) => _colorIndex = index;

    public void Inflate()
    {
        if (_inflating is not null)
        {
            return;
        }

        _unblownGameObject?.SetActive(false);
        // With no rig to animate, the flat item is exchanged at once.
        if (_skeletonAnimation?.Tracks is not { } tracks)
        {
            FinishInflation();
            return;
        }

        _skeletonAnimation.SceneObject.SetActive(true);
        _inflating = tracks.Play(0, _inflatingAnimation, false);
        _inflating.CycleDone += OnInflatingDone;
        var label = GetComponent<LevelLabelHandler>()?.Label;
        // Only the two known balloon labels are tinted during the animation; the spawned balloon
        // gets its colour whatever the label.
        if (_isColored && (label == ROUND_LABEL || label == LONG_LABEL) && _levelRuntimeColoredSpineHandler is { } tint)
        {
            // The callback ignores the tween's value and sets the full colour again on each step
            // for TINT_SECONDS, so this is no gradual fade.
            Tweens.Value(this, 0f, 1f, _ => tint.SetColor(_color, WembSpriteColorType.Overlay, true), TINT_SECONDS);
        }
    }

    private void OnInflatingDone(TrackPlay play)
    {
        // Unsubscribes first, so further cycles of the same track cannot finish the inflation
        // again.
        play.CycleDone -= OnInflatingDone;
        FinishInflation();
    }

    private void FinishInflation()
    {
        if (_skeletonAnimation?.Tracks is { } tracks && !string.IsNullOrEmpty(_inflatedIdleAnimation))
        {
            tracks.Play(0, _inflatedIdleAnimation, false);
        }

        _skeletonAnimation?.SceneObject.SetActive(false);
        // Both failed lookups return before DestroyLevelItem, so this item is not destroyed when
        // there is no prefab to replace it.
        if (_blownPrefabRef is null || string.IsNullOrEmpty(_blownPrefabRef.prefabGuid))
        {
            TrovUtils.LogErrorWithInfo("_prefabReference is null!", this);
            return;
        }

        if (!LevelSpawn.TryGetSpawn(_blownPrefabRef, out var template))
        {
            TrovUtils.LogErrorWithInfo("No PDPrefab found!", this);
            _blownPrefabRef = null;
            return;
        }

        var blown = LevelUtils.SpawnDuringGameplay(template, new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y));
        if (blown is not null)
        {
            // Only the first Init counts, so calling it here with true gives the reveal effect,
            // and a later Init(false) after level set-up does nothing.
            blown.GetComponent<LevelInflatedBalloonItemHandler>()?.Init(true);
            if (blown.GetComponentInChildren<LevelBalloonPopItemHandler>() is { } pop)
            {
                pop.SetParticleColorIndex(_colorIndex);
            }

            if (_isColored)
            {
                blown.GetComponentInChildren<LevelRuntimeColoredSpriteHandler>()?.SetColor(_color, WembSpriteColorType.Overlay, true);
            }
        }

        LevelUtils.DestroyLevelItem(_levelItem ?? GetComponent<LevelItem>(), false);
    }
}
