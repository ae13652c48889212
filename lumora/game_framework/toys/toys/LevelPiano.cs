using Engine;

namespace Trov.Level.Toys;

/// <summary>A row of keys, numbered from 0 left to right as listed; passes each key's press on with its index.</summary>
public sealed class LevelPiano : Component
{
    public LevelPianoKey[] _pianoKeys = [];

    /// <summary>Raised with the index of every key pressed, by a finger, an item or a replay.</summary>
    public event Action<int>? OnKeyClickedAction;

    public void PlayNote(int index)
    {
        if (index >= 0 && index < _pianoKeys.Length && _pianoKeys[index].IsAlive())
        {
            _pianoKeys[index].TurnOnForDuration();
        }
    }

    public void TurnOffAllKeys()
    {
        foreach (var key in _pianoKeys)
        {
            if (key.IsAlive())
            {
                key.TurnOffKey();
            }
        }
    }

    protected override void OnCreate()
    {
        for (var i = 0; i < _pianoKeys.Length; i++)
        {
            if (_pianoKeys[i].IsAlive())
            {
                _pianoKeys[i].KeyIndex = i;
                _pianoKeys[i].OnKeyClickedAction += OnKeyClicked;
            }
        }
    }

    protected override void OnDestroy()
    {
        foreach (var key in _pianoKeys)
        {
            if (key.IsAlive())
            {
                key.OnKeyClickedAction -= OnKeyClicked;
            }
        }
    }

    private void OnKeyClicked(int index) => OnKeyClickedAction?.Invoke(index);
}
