using Engine;

namespace Trov.Level;

/// <summary>A ball pit: a little one moving in it makes the balls splash, with the pit's sound.</summary>
public class LevelBallPitDropArea : LevelDropArea
{
    public const string SPLASH_SOUND = "Ball_Pit_Splash";

    /// <summary>Raised with the thing the balls splash around.</summary>
    public event Action<LevelItem>? OnBallSplashAction;

    /// <summary>The balls splash at <paramref name="levelItem"/>, with the pit's sound; false for a thing not in the pit.</summary>
    public bool TryPlayBallSplashAnimation(LevelItem? levelItem)
    {
        if (!levelItem.IsAlive() || levelItem!.Transform.Parent != Transform)
        {
            return false;
        }

        KelmCore.SoundManager.Instance?.Play(SPLASH_SOUND);
        OnBallSplashAction?.Invoke(levelItem);
        return true;
    }
}
