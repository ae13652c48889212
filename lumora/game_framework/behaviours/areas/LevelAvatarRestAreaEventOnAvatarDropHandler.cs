/*
 * Translates seatings and removals on a rest area into four scene events, chosen by the area's
 * child count. The area's actions pass through OnAreaEndDrop and OnAreaPickUp to the overridable
 * handlers, which fire the special first or empty event before the general one.
 * EnsureOnReadyPostLoad applies the same order to the current count after level initialisation or
 * a spawn during play. The counts are right only if the area has updated its children before
 * raising its actions.
 */
using Engine;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>
/// Turns beings seated on and taken off the rest area on its object into scene events, counting every child object
/// of the area (a decoration too); after a load it repeats the events that match the area's state.
/// </summary>
public class LevelAvatarRestAreaEventOnAvatarDropHandler : Component, ILevelSpawnDuringGameplay
{
    /// <summary>
    /// When on, the first seating fires only the first-drop event; when off, the general drop event
    /// follows it.
    /// </summary>
    public bool _invokeFirstAvatarDropSeperatly;
    public bool _invokeDropEventOnPostInit = true;
    public bool _invokeEmptyAvatarRestAreaBaseSeperatly;
    /// <summary>
    /// Has an effect only while _invokePickUpEventOnPostInit is also on, because the empty case is
    /// entered through that flag.
    /// </summary>
    public bool _invokeEmptyAreaEventOnPostInit = true;
    public bool _invokePickUpEventOnPostInit = true;

    protected LevelAvatarRestAreaBase? _avatarRestAreaBase;

    public SceneEvent OnFirstAvatarDropAction { get; } = new();

    public SceneEvent OnAvatarDropAction { get; } = new();

    public SceneEvent OnAvatarRestAreaBaseEmptyAction { get; } = new();

    public SceneEvent OnAvatarPickUpAction { get; } = new();

    public virtual void OnSpawnDuringGameplay() => EnsureOnReadyPostLoad();

    protected override void OnCreate()
    {
        _avatarRestAreaBase = GetComponent<LevelAvatarRestAreaBase>();
        if (_avatarRestAreaBase is not null)
        {
            _avatarRestAreaBase.OnAvatarEndDropAction += OnAreaEndDrop;
            _avatarRestAreaBase.OnAvatarPickUpAction += OnAreaPickUp;
        }

        LevelManager.OnPostInitAction += EnsureOnReadyPostLoad;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= EnsureOnReadyPostLoad;
        if (_avatarRestAreaBase.IsAlive())
        {
            _avatarRestAreaBase!.OnAvatarEndDropAction -= OnAreaEndDrop;
            _avatarRestAreaBase.OnAvatarPickUpAction -= OnAreaPickUp;
        }
    }

    protected virtual void OnAvatarEndDrop(LevelAvatarRestAreaBase area, ILevelCanRest avatar)
    {
        // The newcomer is already counted, so 1 means that the area was empty before.
        if (area.Transform.ChildCount == 1)
        {
            OnFirstAvatarDropAction.Invoke();
            if (_invokeFirstAvatarDropSeperatly)
            {
                return;
            }
        }

        OnAvatarDropAction.Invoke();
    }

    protected virtual void OnAvatarPickUp(LevelAvatarRestAreaBase area, ILevelCanRest avatar)
    {
        // The one taken away is no longer counted, so 0 means that nothing is left.
        if (area.Transform.ChildCount == 0)
        {
            OnAvatarRestAreaBaseEmptyAction.Invoke();
            if (_invokeEmptyAvatarRestAreaBaseSeperatly)
            {
                return;
            }
        }

        OnAvatarPickUpAction.Invoke();
    }

    /// <summary>
    /// Repeats events for the state, not for each being: three children give one general drop
    /// event. No children give the empty event and then the pick-up event, unless the flags
    /// suppress one of them.
    /// </summary>
    private void EnsureOnReadyPostLoad()
    {
        if (_avatarRestAreaBase is not { } area || (!_invokeDropEventOnPostInit && !_invokePickUpEventOnPostInit))
        {
            return;
        }

        var children = area.Transform.ChildCount;
        if (_invokePickUpEventOnPostInit && children == 0)
        {
            // With this flag off, the general pick-up event still fires for an empty area, even if
            // the empty event is set to stand alone.
            if (_invokeEmptyAreaEventOnPostInit)
            {
                OnAvatarRestAreaBaseEmptyAction.Invoke();
                if (_invokeEmptyAvatarRestAreaBaseSeperatly)
                {
                    return;
                }
            }

            OnAvatarPickUpAction.Invoke();
            return;
        }

        if (!_invokeDropEventOnPostInit || children == 0)
        {
            return;
        }

        if (children == 1)
        {
            OnFirstAvatarDropAction.Invoke();
            if (_invokeFirstAvatarDropSeperatly)
            {
                return;
            }
        }

        OnAvatarDropAction.Invoke();
    }

    /// <summary>
    /// The area cannot be null here, since this handler is subscribed only after the area was
    /// found.
    /// </summary>
    private void OnAreaEndDrop(ILevelCanRest avatar) => OnAvatarEndDrop(_avatarRestAreaBase!, avatar);

    private void OnAreaPickUp(ILevelCanRest avatar) => OnAvatarPickUp(_avatarRestAreaBase!, avatar);
}
