using System.Collections;
using Engine.Input;
using Engine.Particles;
using Engine.Routines;
using KelmCore;
using Trov.Level;

namespace Game.Level;

/// <summary>A spray can that, while carried, hisses and then sprays a burst every 1.2 seconds, the sound leading the mist.</summary>
public class LevelSprayItem : LevelItem
{
    public const float FIRST_BURST_SECONDS = 0.25f;
    public const float SOUND_LEAD_SECONDS = 0.35f;
    public const float AFTER_BURST_SECONDS = 0.85f;

    private const string SPRAY_ROUTINE = nameof(Spray);

    public ParticleEmitter? _particleSystem;
    public string _soundName = string.Empty;

    /// <summary>How many bursts it has sprayed, for what listens to it.</summary>
    public int BurstCount { get; private set; }

    protected override void OnBeginDragInternal(PointerEvent e)
    {
        base.OnBeginDragInternal(e);
        StartRoutine(Spray(), SPRAY_ROUTINE);
    }

    protected override void OnEndDragInternal(PointerEvent e)
    {
        base.OnEndDragInternal(e);
        StopRoutine(SPRAY_ROUTINE);
    }

    private IEnumerator Spray()
    {
        yield return new WaitSeconds(FIRST_BURST_SECONDS);
        while (true)
        {
            if (!string.IsNullOrWhiteSpace(_soundName))
            {
                SoundManager.Instance?.Play(_soundName, 1f);
            }

            yield return new WaitSeconds(SOUND_LEAD_SECONDS);
            HeldPropEffects.Replay(_particleSystem);
            BurstCount++;
            yield return new WaitSeconds(AFTER_BURST_SECONDS);
        }
    }
}
