using System.Numerics;
using Engine;
using Trov.Level;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level.Arcade;

/// <summary>
/// The slushy secret: pouring the two taps in a set order lights its indicators one by one and then gives a present,
/// again on every visit.
/// </summary>
public sealed class LevelArcadeSecretSlushyManager : Component
{
    public PDPrefabReference? _spawn;
    public LevelToggleableSprite[] _levelToggleableSprites = [];

    private readonly Direction[] _sequence = [Direction.Left, Direction.Left, Direction.Right, Direction.Left, Direction.Right, Direction.Right];
    private int _index;

    public enum Direction
    {
        Left = 0,
        Right = 1,
    }

    public int Index => _index;

    public void GetSlushyInput(Direction direction)
    {
        if (_index == -1)
        {
            return;
        }

        if (_sequence[_index] == direction)
        {
            if (_index < _levelToggleableSprites.Length)
            {
                _levelToggleableSprites[_index].PerformRemoteClick();
            }

            _index++;
        }
        else
        {
            _index = 0;
            foreach (var indicator in _levelToggleableSprites)
            {
                indicator.SetSpriteByIndex(0);
            }
        }

        if (_index == _sequence.Length)
        {
            InitPresent();
            _index = -1;
        }
    }

    public void InitPresent()
    {
        if (_spawn is null)
        {
            return;
        }

        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        PDUtils.Spawn(_spawn.prefabGuid, at, null, null, multiplayerGuid: true)?.GetComponent<LevelItem>()?.PerformBasicDrop(includeBeginDrag: false, allowMultiplayerEvent: true);
    }

    protected override void OnCreate()
    {
        LevelSlushyDispenser.OnClick += GetSlushyInput;
        LevelManager.OnPostInitAction += ShowNoProgress;
    }

    protected override void OnDestroy()
    {
        LevelSlushyDispenser.OnClick -= GetSlushyInput;
        LevelManager.OnPostInitAction -= ShowNoProgress;
    }

    // The progress lives only while the level is loaded: a new visit starts with empty indicators.
    private void ShowNoProgress()
    {
        foreach (var indicator in _levelToggleableSprites)
        {
            indicator.SetSpriteByIndex(0);
        }
    }
}
