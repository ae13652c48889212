/*
 * Ties a sound to the time its component is enabled: enabling may start it and disabling stops it.
 * If the level is not ready at OnEnable and waiting is on, the post-init event of the level or the
 * map starts it later through OnPostInit. Without a live sound player nothing is played.
 */
using Engine;
using Trov.Level;
using Trov.World;

namespace Trov.SceneObjects;

/// <summary>A sound heard while its object is on: it waits for the level (or the map) to be ready unless told not to.</summary>
public class LevelSoundWhileEnabled : Component
{
    public bool _isLoop;
    public string _soundName = string.Empty;
    public float _volume = 1f;
    public GameSoundPlayer? _soundPlayer;
    public bool _waitPostInit = true;

    public void PlaySound()
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Play(_soundName, _isLoop, _volume);
        }
    }

    public void StopSound()
    {
        if (_soundPlayer.IsAlive())
        {
            _soundPlayer!.Stop();
        }
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnPostInit;
        WorldManager.OnPostInitAction += OnPostInit;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnPostInit;
        WorldManager.OnPostInitAction -= OnPostInit;
    }

    protected override void OnEnable()
    {
        if (LevelManager.IsManagerPostInit() || !_waitPostInit)
        {
            PlaySound();
        }
    }

    protected override void OnDisable() => StopSound();

    private void OnPostInit()
    {
        // The events are dropped only in OnDestroy, so they reach a disabled component too, which
        // must stay silent.
        if (IsActiveAndEnabled)
        {
            PlaySound();
        }
    }
}
