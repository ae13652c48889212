using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Rendering;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// Something that turns into something else on a tap: it vanishes in a puff with a sound, its replacement appears in
/// its place at its sorting order, what lay on it is let go, and the replacement starts as a thing made during play.
/// </summary>
public abstract class LevelTransformableObjectHandlerBase : Component
{
    public const string DEFAULT_SOUND = "Item_Reveal";
    public const int LOOSE_SPRITE_PARTICLES = 50;

    public bool _useEffectColorHandler;
    public Color _particleSystemColor = Color.White;
    public ParticleEmitter? _overrideEffectPrefab;
    public bool _useVanishEffect = true;
    public string _soundName = DEFAULT_SOUND;
    public bool _canBeClicked = true;

    /// <summary>When set, decides instead of the tap flag whether a tap is taken.</summary>
    public Func<bool>? CanClickAction { get; set; }

    public virtual bool CanBeClicked() => CanClickAction?.Invoke() ?? _canBeClicked;

    /// <summary>A tap that was no drag.</summary>
    public void OnPointerClick(PointerEvent? e)
    {
        if (e?.Dragging == true || !CanBeClicked())
        {
            return;
        }

        OnPointerClickInternal(e);
    }

    /// <summary>Transforms without the tap test, for machines that transform what is put in them.</summary>
    public void ForceClick() => OnPointerClickInternal(null);

    protected virtual void OnPointerClickInternal(PointerEvent? e)
    {
        if (!TrySpawnImplement(out var spawned) || spawned is null)
        {
            return;
        }

        var pieces = new List<SceneObject>();
        if (spawned.GetComponent<PDPrefabPack>() is not null)
        {
            pieces.AddRange(spawned.Transform.Children.Select(child => child.SceneObject));
        }
        else
        {
            pieces.Add(spawned.SceneObject);
        }

        var order = GetSortingOrder();
        var anyItem = false;
        foreach (var piece in pieces)
        {
            if (piece.GetComponent<LevelItem>() is not { } item)
            {
                continue;
            }

            anyItem = true;
            item.AssignCurrentDropAreaifExists();
            if (_useVanishEffect)
            {
                TrovUtils.PlayVanishEffect(item, null, _overrideEffectPrefab, _particleSystemColor, false, false);
            }

            item.SetSortingOrder(order);
        }

        if (!anyItem && _useVanishEffect && spawned.GetComponent<SpriteView>() is { } sprite)
        {
            TrovUtils.PlayVanishEffect(sprite, null, _overrideEffectPrefab, _particleSystemColor, LOOSE_SPRITE_PARTICLES, false);
        }

        if (!string.IsNullOrEmpty(_soundName))
        {
            KelmCore.SoundManager.Instance?.Play(_soundName);
        }

        ReleaseWhatLiesOnSelf();
        DestroySelf();
        foreach (var piece in pieces)
        {
            LevelUtils.CallSpawnDuringGameplay(piece);
        }

        foreach (var piece in pieces)
        {
            if (piece.IsAlive() && piece.Transform.Parent is null && piece.GetComponent<LevelItem>() is { } item)
            {
                item.PerformBasicDrop(true, true);
            }
        }
    }

    public abstract int GetSortingOrder();

    public abstract void DestroySelf();

    public abstract bool TrySpawnImplement(out PDPrefab? spawned);

    protected override void OnCreate()
    {
        if ((_useEffectColorHandler || _particleSystemColor.A == 0f) && GetComponent<LevelEffectColorHandler>() is { } effect)
        {
            _particleSystemColor = effect.GetColor();
        }
    }

    private void ReleaseWhatLiesOnSelf()
    {
        if (GetComponent<ILevelEntity>() is { } entity)
        {
            entity.ReleaseItemsOnSelf();
            return;
        }

        foreach (var child in Transform.Children.ToList())
        {
            if (child.SceneObject.GetComponent<LevelDropArea>() is { } area)
            {
                area.Enabled = false;
                area.ReleaseItems(null);
            }
        }
    }
}
