using Engine;
using Engine.Skeletal;
using Trov.Avatars;
using Trov.Level;

namespace Game.Level;

/// <summary>A baby swing: it swings while its baby laughs or is rocked to sleep, and hangs still otherwise.</summary>
public class LevelBabySwingHandler : Component
{
    public const string SWINGING = "swinging";
    public const string IDLE = "idle";
    public const string LAUGH = "CA/Emojis_Baby/Laugh_Gesture";
    public const string TIRED = "CA/Emojis_Baby/Tired_Gesture";
    public const string BABY_IDLE = "General/Idle";
    public const string BABY_SLEEP = "General/Sleeping";

    public RigPlayer? _swing;
    public LevelDropArea? _babyDropArea;

    public bool IsSwinging { get; private set; }

    public void SwingForLaugh()
    {
        Swing(true);
        Baby()?.SetAnimation(LAUGH, true, 0);
    }

    public void SwingForLullaby()
    {
        Swing(true);
        if (Baby() is { } baby)
        {
            baby.SetAnimation(TIRED, false, 0);
            baby.AddAnimation(BABY_SLEEP, true, 0);
        }
    }

    public void SetToIdle()
    {
        Swing(false);
        if (Baby() is { } baby && baby.GetCurrentAnimationName() != BABY_SLEEP)
        {
            baby.SetAnimation(BABY_IDLE, true, 0);
        }
    }

    private void Swing(bool swinging)
    {
        IsSwinging = swinging;
        _swing?.Tracks?.Play(0, swinging ? SWINGING : IDLE, true);
    }

    private LevelBaby? Baby() => (_babyDropArea ?? GetComponent<LevelDropArea>())?.GetFirstChildItem() as LevelBaby;
}
