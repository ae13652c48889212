using Engine;

namespace Trov;

/// <summary>Objects that share a link id act together: triggering one link triggers the listener of every enabled link of that id.</summary>
public sealed class GameObjectLink : Component
{
    [Saved]
    private int _linkId;

    /// <summary>The enabled links by id, in the order they were enabled.</summary>
    public static Dictionary<int, List<GameObjectLink>> All => s_all.Value;

    private static readonly RunLocal<Dictionary<int, List<GameObjectLink>>> s_all = new(static () => new());

    /// <summary>Changing it on an enabled link moves the link to the new id's list.</summary>
    public int LinkId
    {
        get => _linkId;
        set
        {
            if (_linkId == value)
            {
                return;
            }

            var wasListed = Leave();
            _linkId = value;
            if (wasListed)
            {
                Join();
            }
        }
    }

    /// <summary>Calls the listener on each enabled link's object of <paramref name="linkId"/>, in list order; an id without links does nothing.</summary>
    public static void PerformLinkAction(int linkId, int parameter)
    {
        if (!All.TryGetValue(linkId, out var links))
        {
            return;
        }

        // A listener may switch links on or off while they are called.
        foreach (var link in links.ToArray())
        {
            if (link.IsAlive() && link.GetComponent<IGameObjectLinkListener>() is { } listener)
            {
                listener.PerformLinkAction(parameter);
            }
        }
    }

    public void PerformLinkAction(int parameter) => PerformLinkAction(_linkId, parameter);

    protected override void OnEnable() => Join();

    protected override void OnDisable() => Leave();

    private void Join()
    {
        if (!All.TryGetValue(_linkId, out var links))
        {
            All[_linkId] = links = new List<GameObjectLink>();
        }

        links.Add(this);
    }

    /// <summary>True when the link was listed; an emptied list goes.</summary>
    private bool Leave()
    {
        if (!All.TryGetValue(_linkId, out var links) || !links.Remove(this))
        {
            return false;
        }

        if (links.Count == 0)
        {
            All.Remove(_linkId);
        }

        return true;
    }
}
