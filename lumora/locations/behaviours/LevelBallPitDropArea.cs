using System.Numerics;
using Engine.Particles;
using Engine;
using KelmCore;
using Trov.Level;

namespace Game.Level;

/// <summary>A ball pit: a splash of balls where a thing plunges in, with its sound.</summary>
public class LevelBallPitDropArea : LevelDropArea
{
    public const string SPLASH_SOUND = "Ball_Pit_Splash";
    public const int SPLASH_BALLS = 12;

    public ParticleEmitter? _splashParticles;
    public bool _onlyForAvatars = true;

    public int Splashes { get; private set; }

    /// <summary>Splashes at the item's place; with <see cref="_onlyForAvatars"/> set, only for avatars.</summary>
    public void TryPlayBallSplashAnimation(LevelItem? item)
    {
        if (!item.IsAlive() || (_onlyForAvatars && item is not Trov.Avatars.ILevelAvatar))
        {
            return;
        }

        Splashes++;
        if (_splashParticles.IsAlive())
        {
            var at = item.Transform.Position;
            _splashParticles.Transform.Position = new Vector3(at.X, at.Y, _splashParticles.Transform.Position.Z);
            _splashParticles.Burst(SPLASH_BALLS);
        }

        SoundManager.Instance?.Play(SPLASH_SOUND);
    }
}
