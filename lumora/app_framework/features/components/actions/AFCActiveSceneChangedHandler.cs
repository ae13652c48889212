/*
 * Subscribes to the scene manager when created and unsubscribes when destroyed, so hiding the
 * component does not end the subscription; the handler checks at each change whether it is shown.
 */
using Engine;
using Engine.Scenes;

namespace KelmCore;

/// <summary>Raises its event each time another scene becomes the active one, while it is shown.</summary>
public sealed class AFCActiveSceneChangedHandler : Component
{
    private SceneManager? _scenes;

    public SceneEvent OnActiveSceneChangedEvent { get; } = new();

    protected override void OnCreate()
    {
        // Kept so that OnDestroy unsubscribes from the same manager it subscribed to.
        _scenes = GameEngine.Current.Scenes;
        _scenes.ActiveSceneChanged += OnActiveSceneChanged;
    }

    protected override void OnDestroy()
    {
        if (_scenes is not null)
        {
            _scenes.ActiveSceneChanged -= OnActiveSceneChanged;
            _scenes = null;
        }
    }

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (IsActiveAndEnabled)
        {
            OnActiveSceneChangedEvent.Invoke();
        }
    }
}
