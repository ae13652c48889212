using System.Numerics;
using Engine;
using Engine.Particles;
using Trov.Avatars;

namespace Trov.Level;

/// <summary>A ball pit: things and beings sink among its balls, and the balls splash where a little one goes in or out.</summary>
public class LevelBallPitDropArea : LevelDropArea
{
    public const string SPLASH_SOUND = "Ball_Pit_Splash";

    public ParticleEmitter? _particleSystem;
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = SPLASH_SOUND;
    public bool _showParticlesForAvatarOnly = true;

    /// <summary>Raised with the thing the balls splash around.</summary>
    public event Action<LevelItem>? OnBallSplashAction;

    public override void OnItemEndDrop(LevelItem levelItem)
    {
        base.OnItemEndDrop(levelItem);
        TryPlayBallSplashAnimation(levelItem);
    }

    public override void OnItemPickUp(LevelItem levelItem)
    {
        base.OnItemPickUp(levelItem);
        TryPlayBallSplashAnimation(levelItem);
    }

    /// <summary>The balls splash at <paramref name="levelItem"/>, with the pit's sound; false for a plain toy while only beings splash.</summary>
    public bool TryPlayBallSplashAnimation(LevelItem? levelItem)
    {
        if (!levelItem.IsAlive() || (_showParticlesForAvatarOnly && levelItem is not ILevelAvatar))
        {
            return false;
        }

        var at = levelItem!.Transform.Position;
        if (_particleSystem.IsAlive())
        {
            _particleSystem!.Transform.Position = new Vector3(at.X, at.Y, 0f);
            _particleSystem.Play();
        }

        if (!string.IsNullOrEmpty(_soundName))
        {
            if (_soundPlayer.IsAlive())
            {
                _soundPlayer!.Play(_soundName, false, 1f);
            }
            else
            {
                KelmCore.SoundManager.Instance?.Play(_soundName);
            }
        }

        OnBallSplashAction?.Invoke(levelItem);
        return true;
    }
}
