/*
 * Connects a toggle's index events to scene reactions. OnCreate subscribes OnIndexReached to
 * clicks, and to loading if asked; each call then invokes the entries whose Index equals the one
 * reached.
 */
using Engine;

namespace Trov.SceneObjects;

/// <summary>Runs the scene's reactions to a look-toggle reaching given looks: after taps, and after loading when asked.</summary>
public sealed class LevelToggleableGameObjectEventsHandler : Component
{
    public LevelToggleableGameObject? _toggleableGameObject;
    public List<IndexEvent> _indexEvents = new();
    public bool _checkOnLoad;

    protected override void OnCreate()
    {
        if (!_toggleableGameObject.IsAlive())
        {
            return;
        }

        _toggleableGameObject.OnClickAction += OnIndexReached;
        if (_checkOnLoad)
        {
            _toggleableGameObject.OnLoadPersistentDataAction += OnIndexReached;
        }
    }

    protected override void OnDestroy()
    {
        // A plain null check, unlike the IsAlive test in OnCreate, lets the handlers be removed
        // from a toggle already destroyed. Removing one that was never added does nothing.
        if (_toggleableGameObject is null)
        {
            return;
        }

        _toggleableGameObject.OnClickAction -= OnIndexReached;
        _toggleableGameObject.OnLoadPersistentDataAction -= OnIndexReached;
    }

    private void OnIndexReached(int index)
    {
        // Entries sharing an index all run, in list order; an index without an entry does nothing.
        foreach (var entry in _indexEvents)
        {
            if (entry.Index == index)
            {
                entry.OnIndexChanged.Invoke();
            }
        }
    }

    /// <summary>A reaction to one look.</summary>
    public sealed class IndexEvent
    {
        public int Index;

        public readonly SceneEvent OnIndexChanged = new();
    }
}
