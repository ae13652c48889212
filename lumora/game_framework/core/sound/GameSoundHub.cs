using System.Numerics;
using Engine;

namespace Trov;

/// <summary>
/// A sound player heard from its linked speakers: as loud as from the nearest of them (and from itself when asked),
/// and it tells them when it starts and stops.
/// </summary>
public class GameSoundHub : GameSoundPlayer
{
    [Saved]
    private bool _considerSelfForVolumeFactor;

    [Saved]
    private string _linkId = string.Empty;

    /// <summary>What a hub tells its speakers.</summary>
    public enum ParameterType
    {
        None = 0,
        On = 1,
        Off = 2,
    }

    /// <summary>Raised with On when the hub starts playing and with Off when it stops.</summary>
    public event Action<GameSoundHub, ParameterType>? OnLinkAction;

    /// <summary>The enabled hub of each link id; the last one enabled wins.</summary>
    public static Dictionary<string, GameSoundHub> All => s_all.Value;

    private static readonly RunLocal<Dictionary<string, GameSoundHub>> s_all = new(static () => new(StringComparer.Ordinal));

    public string LinkId
    {
        get => _linkId;
        set => _linkId = value ?? string.Empty;
    }

    public bool ConsiderSelfForVolumeFactor
    {
        get => _considerSelfForVolumeFactor;
        set => _considerSelfForVolumeFactor = value;
    }

    /// <summary>The level's post-init step: tells every linked speaker whether the hub plays.</summary>
    public void OnPostInit()
    {
        if (IsPlaying())
        {
            OnPlay();
        }
        else
        {
            OnStop();
        }
    }

    /// <summary>The largest factor over the speakers' places, and the hub's own when it counts; 0 without speakers.</summary>
    public override float GetVolumeFactorForDistance(Vector2 cameraPosition, Vector2 soundSourcePosition)
    {
        var factor = 0f;
        if (GameSoundHubSpeakerBase.All.TryGetValue(_linkId, out var speakers))
        {
            foreach (var speaker in speakers)
            {
                factor = Math.Max(factor, GetVolumeFactorForDistance(cameraPosition.X, speaker.Transform.Position.X));
            }
        }

        if (_considerSelfForVolumeFactor)
        {
            factor = Math.Max(factor, GetVolumeFactorForDistance(cameraPosition.X, Transform.Position.X));
        }

        return factor;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        All[_linkId] = this;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (All.TryGetValue(_linkId, out var hub) && hub == this)
        {
            All.Remove(_linkId);
        }
    }

    protected override void OnPlay() => OnLinkAction?.Invoke(this, ParameterType.On);

    protected override void OnStop() => OnLinkAction?.Invoke(this, ParameterType.Off);
}
