/*
 * Cooks the first item in the pan's drop area with a one-second timer while the pan stands on a
 * fry place. That place is found from the area the pan lands on, or from its parent once the level
 * is set up, and is remembered until a drag begins. Landing, adding food and the hob's switch lead
 * to TryFry; dragging, removing food and switching off lead to StopFry. The base class updates
 * ItemsInsideDropArea before it calls the hooks for items put in or taken out.
 */
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Tweening;
using Trov.Level;

namespace Trov.Behaviours;

/// <summary>
/// A pan or grill plate: while it stands on a hob that is on it sizzles, and the first food put in is cooked after a
/// second. Lifting the pan, taking the food out or switching the hob off stops it, leaving the food raw.
/// </summary>
public class LevelFryApplianceHandler : LevelItemDropAreaHandler
{
    public const float FRY_SECONDS = 1f;

    [Saved]
    private SceneObject? _fryingEffect;
    [Saved]
    private ParticleEmitter? _particleSystem;

    private LevelFryArea? _currentFryArea;
    private LevelFryDropAreaHandler? _currentFryDropAreaHnadler;
    private int _fryCoroutine;

    /// <summary>The pan's sizzle is on.</summary>
    public bool IsFrying { get; private set; }

    /// <summary>Scene data: shown while frying (steam, sizzle).</summary>
    public SceneObject? FryingEffect
    {
        get => _fryingEffect;
        set => _fryingEffect = value;
    }

    /// <summary>Scene data: the frying particles; only their emission is switched.</summary>
    public ParticleEmitter? ParticleSystem
    {
        get => _particleSystem;
        set => _particleSystem = value;
    }

    private bool StandsOnFryPlace => _currentFryArea.IsAlive() || _currentFryDropAreaHnadler.IsAlive();

    public override void OnLevelPostInit()
    {
        // Must run first: it fills ItemsInsideDropArea, and TryFry gives up on an empty list.
        base.OnLevelPostInit();
        if (FindFryPlace(Transform.Parent?.SceneObject))
        {
            TryFry();
        }
    }

    public void TryFry()
    {
        if (ItemsInsideDropArea.Count == 0 || (_currentFryArea.IsAlive() && !_currentFryArea!.IsOn)
            || (_currentFryDropAreaHnadler.IsAlive() && !_currentFryDropAreaHnadler!.IsOn))
        {
            return;
        }

        // The sizzle starts before the food is checked, so a pan whose first item is already
        // cooked or cannot be cooked still sizzles, with no timer started.
        ParticleSystemSetActive(true);
        if (ItemsInsideDropArea[0] is not { } first || !first.IsAlive() || first.GetComponent<LevelCookableItemHandler>() is not { } cookable || cookable.IsCooked)
        {
            return;
        }

        // Keeps a single timer pending. A second item added 0.6 s into frying restarts the wait
        // for the first, which is then cooked at 1.6 s.
        Tweens.Cancel(_fryCoroutine);
        if (!StandsOnFryPlace)
        {
            return;
        }

        _fryCoroutine = Tweens.Call(this, FRY_SECONDS, () =>
        {
            // The food may have been destroyed during the wait.
            if (cookable.IsAlive())
            {
                cookable.SetCooked();
            }
        }).Id;
    }

    /// <summary>
    /// Time already fried is not kept; the next TryFry waits the full second again.
    /// </summary>
    public void StopFry()
    {
        Tweens.Cancel(_fryCoroutine);
        _fryCoroutine = 0;
        ParticleSystemSetActive(false);
    }

    public void ParticleSystemSetActive(bool value)
    {
        IsFrying = value;
        if (_fryingEffect.IsAlive())
        {
            _fryingEffect!.SetActive(value);
        }

        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Emission.Enabled = value;
            // Stopping turns off only the emission, so an emitter that still plays is not started
            // again.
            if (value && !_particleSystem.Playing)
            {
                _particleSystem.Play();
            }
        }
    }

    protected override void OnEndLand(LevelDropArea? dropArea)
    {
        if (dropArea is not null && FindFryPlace(dropArea.SceneObject))
        {
            TryFry();
        }
    }

    protected override void OnBeginDrag(DragDropItemBase item, PointerEvent eventData)
    {
        // Both places are forgotten, so food dropped into a pan held in the air does not start
        // frying.
        _currentFryArea = null;
        _currentFryDropAreaHnadler = null;
        StopFry();
    }

    protected override void OnItemDropInsideMyDropAreaInternal(LevelItem levelItem)
    {
        if (StandsOnFryPlace)
        {
            TryFry();
        }
    }

    protected override void OnItemPickUpFropMyDropAreaInternal(LevelItem levelItem)
    {
        if (StandsOnFryPlace)
        {
            StopFry();
        }
    }

    /// <summary>
    /// Returns true for a place that is switched off as well; TryFry checks IsOn. A failed search
    /// leaves the remembered places unchanged.
    /// </summary>
    private bool FindFryPlace(SceneObject? place)
    {
        if (place is null)
        {
            return false;
        }

        if (place.GetComponent<LevelFryArea>() is { } fryArea)
        {
            _currentFryArea = fryArea;
            return true;
        }

        if (place.GetComponent<LevelFryDropAreaHandler>() is { } handler)
        {
            _currentFryDropAreaHnadler = handler;
            return true;
        }

        return false;
    }
}
