using Engine;

namespace Trov;

/// <summary>A sound player that starts in step with the players of the same link id: a copy started later joins the tune where the others are.</summary>
public class GameSyncedSoundPlayer : GameSoundPlayer
{
    [Saved]
    private string _linkId = string.Empty;

    /// <summary>The enabled players of each link id, in the order they joined.</summary>
    public static Dictionary<string, List<GameSyncedSoundPlayer>> All => s_all.Value;

    private static readonly RunLocal<Dictionary<string, List<GameSyncedSoundPlayer>>> s_all = new(static () => new(StringComparer.Ordinal));

    public string LinkId => _linkId;

    /// <summary>Moves the player to the group of <paramref name="value"/>; joining before leaving keeps it in its own group once.</summary>
    public void SetLinkID(string? value)
    {
        value ??= string.Empty;
        if (IsActiveAndEnabled)
        {
            Join(value);
            Leave(_linkId);
        }

        _linkId = value;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Join(_linkId);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Leave(_linkId);
    }

    /// <summary>Takes the play head of the first other member that is playing.</summary>
    protected override void OnPlay()
    {
        if (!All.TryGetValue(_linkId, out var group))
        {
            return;
        }

        var source = GetAudioSource();
        foreach (var member in group)
        {
            if (member == this || !member.IsPlaying())
            {
                continue;
            }

            if (source.Clip is { Length: > 0f } clip)
            {
                source.Position = member.GetAudioSource().Position % clip.Length;
            }

            return;
        }
    }

    private void Join(string linkId)
    {
        if (string.IsNullOrEmpty(linkId))
        {
            return;
        }

        if (!All.TryGetValue(linkId, out var group))
        {
            group = new List<GameSyncedSoundPlayer>();
            All[linkId] = group;
        }

        group.Add(this);
    }

    private void Leave(string linkId)
    {
        if (string.IsNullOrEmpty(linkId) || !All.TryGetValue(linkId, out var group))
        {
            return;
        }

        group.Remove(this);
        if (group.Count == 0)
        {
            All.Remove(linkId);
        }
    }
}
