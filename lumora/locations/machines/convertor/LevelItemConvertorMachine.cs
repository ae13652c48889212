/*
 * Turns things dropped on one drop area into other things on a second, by a lookup from template
 * guid to output. Creation hooks two input events and builds the lookup: one event decides whether
 * a thing may be consumed, the other starts the conversion. The conversion picks its output,
 * destroys the dropped thing, waits for the working animation's cycle or a fixed delay, then
 * spawns the output, returns to idle and raises the converted event. The lookup is a snapshot of
 * the table, so a later change to the data takes effect only after PopulateHashedData runs again.
 */
using System.Numerics;
using Engine;
using Engine.Skeletal;
using Engine.Tweening;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A machine that swallows a listed kind of thing dropped in its input, works, and puts out what its table pairs with
/// it, with a vanish effect. Unlisted things are refused by the input.
/// </summary>
public class LevelItemConvertorMachine : Component
{
    public const string WORKING_ANIMATION = "Working";
    public const string IDLE_ANIMATION = "Idle";
    public const string DROP_SOUND = "Seed_Tulip_Drop";

    /// <summary>How long a machine drawn without a skeleton works.</summary>
    public const float WORKING_SECONDS_WITHOUT_SKELETON = 1.2f;

    public LevelItemConvertorMachineData? _data;
    public LevelDropArea? _inputDropArea;
    public LevelDropArea? _outputDropArea;
    public RigPlayer? _skeletonAnimation;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;

    private Dictionary<string, PDPrefabReference> _hashedData = [];

    /// <summary>Raised with each thing put out, and with nothing when the output spawned nothing.</summary>
    public event Action<LevelItem?>? OnConvertedAction;

    /// <summary>
    /// Starts from an empty lookup so that removed rows drop out. With no data it stays empty, and
    /// the input then refuses whatever has a guid.
    /// </summary>
    public void PopulateHashedData()
    {
        _hashedData = [];
        foreach (var item in _data?.items ?? [])
        {
            _hashedData[item.input.prefabGuid] = item.output;
        }
    }

    protected override void OnCreate()
    {
        if (_inputDropArea.IsAlive())
        {
            _inputDropArea!.OnItemEndDropAction += OnInputDropItemEndDrop;
            _inputDropArea.CanConsumeItemAction += CanInputDropAreaConsumeItem;
        }

        PopulateHashedData();
    }

    protected override void OnDestroy()
    {
        if (_inputDropArea.IsAlive())
        {
            _inputDropArea!.OnItemEndDropAction -= OnInputDropItemEndDrop;
            _inputDropArea.CanConsumeItemAction -= CanInputDropAreaConsumeItem;
        }
    }

    // A thing without a template is not refused, but is never converted either.
    private void CanInputDropAreaConsumeItem(LevelItem item, ref bool canConsume)
    {
        // A refusal by an earlier handler stands; this one can only narrow the answer.
        if (!canConsume)
        {
            return;
        }

        var guid = item.GetPDPrefabGuid();
        if (!string.IsNullOrEmpty(guid))
        {
            canConsume = _hashedData.ContainsKey(guid);
        }
    }

    private void OnInputDropItemEndDrop(LevelItem item)
    {
        var guid = item.GetPDPrefabGuid();
        // Looks the guid up again because a thing without one gets past the consume check. The
        // output is fetched here, while the dropped thing still exists to be asked.
        if (string.IsNullOrEmpty(guid) || !_hashedData.TryGetValue(guid, out var output))
        {
            return;
        }

        TrackPlay? working = null;
        // The play stays null without a skeleton or without the named animation, and that null
        // selects the timed wait below.
        if (_skeletonAnimation?.Tracks is { } tracks && _skeletonAnimation.Data!.TryGetAnimation(WORKING_ANIMATION, out var animation))
        {
            working = tracks.Play(0, animation, false);
        }

        if (!string.IsNullOrEmpty(_soundName) && _soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_soundName);
        }

        LevelUtils.DestroyLevelItem(item, true);
        if (working is null)
        {
            Tweens.Call(SceneObject, WORKING_SECONDS_WITHOUT_SKELETON, () => PutOut(output));
            return;
        }

        // Unhooks itself first, so a further cycle of the same play cannot put out a second thing.
        void OnDone(TrackPlay done)
        {
            working.CycleDone -= OnDone;
            PutOut(output);
        }

        working.CycleDone += OnDone;
    }

    private void PutOut(PDPrefabReference output)
    {
        // Stays null when the output area is gone, the spawn gives nothing, or the spawned object
        // has no LevelItem; the idle animation and the event still follow.
        LevelItem? made = null;
        if (_outputDropArea.IsAlive())
        {
            var at = _outputDropArea!.Transform.Position;
            made = output.Spawn(new Vector2(at.X, at.Y), _outputDropArea.Transform)?.GetComponent<LevelItem>();
            if (made is not null)
            {
                made.AssignCurrentDropAreaifExists();
                TrovUtils.PlayVanishEffect(made, made.Transform, null, Color.White, false, false);
                if (_soundPlayer.IsAlive())
                {
                    _soundPlayer!.Play(DROP_SOUND);
                }
            }
        }

        _skeletonAnimation?.Tracks?.Play(0, IDLE_ANIMATION, true);
        OnConvertedAction?.Invoke(made);
    }
}
