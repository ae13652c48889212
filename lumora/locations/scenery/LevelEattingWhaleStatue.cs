/*
 * Plays the eating animation on the rig fetched at creation and, when its cycle is done, asks the
 * fountain for its show; without a rig or that animation, it logs an error and no show starts.
 */
using Engine;
using Engine.Skeletal;

namespace Game.Level;

/// <summary>A whale statue that, fed, plays its eating animation and then starts the fountain's water show.</summary>
public class LevelEattingWhaleStatue : Component
{
    public const string EATING_ANIMATION = "eating";
    public const string IDLE_ANIMATION = "idle";

    public LevelFountainPlayer? _fountainPlayer;

    private RigPlayer? _skeletonAnimation;

    public void Eat()
    {
        if (_skeletonAnimation?.Tracks is not { } tracks || !tracks.Data.HasAnimation(EATING_ANIMATION))
        {
            Log.Error($"LevelEattingWhaleStatue: no animation [{EATING_ANIMATION}]", this);
            return;
        }

        var eating = tracks.Play(0, EATING_ANIMATION, false);
        if (tracks.Data.HasAnimation(IDLE_ANIMATION))
        {
            tracks.Queue(0, IDLE_ANIMATION, true, 0f);
        }

        // Hooked to the eating entry alone, so cycles of the idle queued behind it don't ask for a
        // show.
        eating.CycleDone += _ => _fountainPlayer?.Play();
    }

    protected override void OnCreate() => _skeletonAnimation = GetComponent<RigPlayer>();
}
