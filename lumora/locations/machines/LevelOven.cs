using System.Collections;
using Engine;
using Engine.Particles;
using Engine.Routines;
using KelmCore;
using Trov;
using Trov.Behaviours;
using Trov.Level;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>
/// An oven that cooks the food shut inside it: when its glass door closes on uncooked food it turns on (lamp, glow,
/// turn-on event) and a second later the food still inside is cooked and the bell rings. It stays on until the door
/// opens; opened sooner, nothing is cooked. A level loaded with the door shut on uncooked food cooks it again.
/// </summary>
public class LevelOven : Component
{
    public const string DEFAULT_END_COOKING_SOUND = "Oven_Ready_Bell";
    public const float COOK_SECONDS = 1f;

    /// <summary>Scene data: the oven's body, its door and its inside.</summary>
    public LevelNewSimpleTransparentContainer? _transparentContainer;

    /// <summary>Scene data: the lamp inside, if any.</summary>
    public LevelLight? _insideLight;

    /// <summary>Scene data: the glow shown while the oven is on.</summary>
    public List<ParticleEmitter> _particleSystems = new();

    public string _endCookingSound = DEFAULT_END_COOKING_SOUND;

    public readonly SceneEvent onTurnOn = new();
    public readonly SceneEvent onTurnOff = new();

    private Routine? _cookCoroutine;
    private bool _isOn;
    private bool _isSubscribed;

    public bool IsOn => _isOn;

    private LevelConsumerAreaBase? Inside => _transparentContainer?.InsideDropArea is { Length: > 0 } areas ? areas[0] : null;

    protected override void OnCreate()
    {
        if (!_transparentContainer.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("No Container in Oven", this);
            return;
        }

        if (!Inside.IsAlive())
        {
            TrovUtils.LogErrorWithInfo("No InsideDropArea in container of Oven", this);
            return;
        }

        LevelManager.OnPostInitAction += OnLevelPostInit;
        _transparentContainer!.OnDoorChangeStateAction += OnDoorStateChange;
        _isSubscribed = true;

        // No one, person or animal, is put into the oven.
        if (Inside!.GetComponent<LevelConsumerAreaNoLivingBeingHandler>() is null)
        {
            Inside.SceneObject.AddComponent<LevelConsumerAreaNoLivingBeingHandler>();
        }
    }

    protected override void OnDestroy()
    {
        if (!_isSubscribed)
        {
            return;
        }

        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_transparentContainer.IsAlive())
        {
            _transparentContainer!.OnDoorChangeStateAction -= OnDoorStateChange;
        }
    }

    public void OnLevelPostInit()
    {
        if (_transparentContainer?.Door is { IsOpen: false })
        {
            TryCook();
        }
    }

    public void OnDoorStateChange(List<LevelItem> items, bool isOpen)
    {
        if (!isOpen)
        {
            TryCook();
            return;
        }

        if (_isOn)
        {
            onTurnOff.Invoke();
        }

        StopCook();
        ParticleSystemsSetActive(false);
    }

    /// <summary>Turns on for the uncooked food inside; food already cooked leaves the oven off.</summary>
    public void TryCook()
    {
        if (Inside is not { } inside || inside.Transform.ChildCount == 0)
        {
            return;
        }

        var cookables = inside.SceneObject.GetComponentsInChildren<LevelCookableItemHandler>(includeInactive: true).Where(c => !c.IsCooked).ToArray();
        if (cookables.Length == 0)
        {
            return;
        }

        StopCook();
        _cookCoroutine = StartRoutine(Cook(cookables));
    }

    public void StopCook()
    {
        StopRoutine(_cookCoroutine);
        _cookCoroutine = null;
        _isOn = false;
        if (_insideLight.IsAlive())
        {
            _insideLight!.SetState(false, true);
        }
    }

    public void ParticleSystemsSetActive(bool value)
    {
        foreach (var particles in _particleSystems)
        {
            if (particles.IsAlive())
            {
                particles.Emission.Enabled = value;
                if (value && !particles.Emitting)
                {
                    particles.Play();
                }
            }
        }
    }

    private IEnumerator Cook(LevelCookableItemHandler[] cookables)
    {
        _isOn = true;
        ParticleSystemsSetActive(true);
        onTurnOn.Invoke();
        if (_insideLight.IsAlive())
        {
            _insideLight!.SetState(true, true);
        }

        yield return new WaitSeconds(COOK_SECONDS);

        // Food taken out meanwhile is not cooked.
        foreach (var cookable in cookables)
        {
            if (cookable.IsAlive() && Inside is { } inside && cookable.Transform.IsChildOf(inside.Transform))
            {
                cookable.SetCooked();
            }
        }

        SoundManager.Instance?.Play(_endCookingSound, 1f, 1f, 0);
    }
}
