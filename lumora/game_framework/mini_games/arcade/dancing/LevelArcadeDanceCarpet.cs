using System.Collections;
using Engine;
using Engine.Routines;
using Trov.Level;

namespace Game.Level.Arcade.Dancing;

/// <summary>
/// The arcade's dance carpet: its floor lights flash at random while the level runs, and follow a fixed step pattern
/// while the first song button's dance is on.
/// </summary>
public sealed class LevelArcadeDanceCarpet : Component
{
    public const string LIGHTS_ROUTINE = nameof(FlashLights);

    public Transform? _danceCarpetArea;
    public List<SceneObject?> _randomLights = new();
    public int[] _secretSongRhythm = [3, 1, 3, 1, 2, 0, 2, 0];

    private bool _isSecretSong;

    /// <summary>The light's index for each flash, in turn; tests read the pattern from it.</summary>
    public event Action<int>? OnLightAction;

    public bool IsSecretSong => _isSecretSong;

    public void GameSetActive(bool isActive)
    {
        StopRoutine(LIGHTS_ROUTINE);
        if (isActive)
        {
            StartRoutine(FlashLights(), LIGHTS_ROUTINE);
            return;
        }

        foreach (var light in _randomLights)
        {
            light?.SetActive(false);
        }
    }

    public void SetSecretSong(int index) => _isSecretSong = index == 0;

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        LevelArcadeDancingButton.OnButtonPress += SetSecretSong;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        LevelArcadeDancingButton.OnButtonPress -= SetSecretSong;
    }

    private void OnLevelPostInit() => GameSetActive(true);

    private IEnumerator FlashLights()
    {
        var step = 0;
        while (true)
        {
            if (_randomLights.Count == 0)
            {
                yield break;
            }

            int index;
            float seconds;
            if (_isSecretSong && _secretSongRhythm.Length > 0)
            {
                index = _secretSongRhythm[step];
                step = (step + 1) % _secretSongRhythm.Length;
                seconds = EngineRandom.Range(0.4f, 0.5f);
            }
            else
            {
                // Every light of the carpet may flash, the last one too.
                index = EngineRandom.Range(0, _randomLights.Count);
                seconds = EngineRandom.Range(0.1f, 0.5f);
            }

            var light = index >= 0 && index < _randomLights.Count ? _randomLights[index] : null;
            light?.SetActive(true);
            OnLightAction?.Invoke(index);
            yield return new WaitSeconds(seconds);
            if (light.IsAlive())
            {
                light!.SetActive(false);
            }
        }
    }
}
