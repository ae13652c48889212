using Engine;
using Engine.Rendering;
using Flat3D;

namespace Game.Level.RacingGame;

/// <summary>The racing road: a flat plane tipped away into the screen, its texture running down, one look per season.</summary>
public sealed class LevelRacingGameRoad : Component
{
    public const float SCROLL = 0.2f;

    public Texture2D?[] _roads = [];
    public Sprite?[] _groundSprites = [];
    public SpriteView? _groundRenderer;
    public Flat3DPlane? _flat3DPlance;

    private int _currentRoadIndex;

    public int CurrentRoadIndex => _currentRoadIndex;

    public void Init()
    {
        _flat3DPlance?.CreateNewMesh();
        ChangeRoadTexture(true);
    }

    public void UpdateGame(float deltaTime, float speed)
    {
        if (_flat3DPlance is null)
        {
            return;
        }

        _flat3DPlance.textureOffset = _flat3DPlance.textureOffset with { Y = (_flat3DPlance.textureOffset.Y + (deltaTime * speed * SCROLL)) % 1f };
        _flat3DPlance.Apply(false, true, true, false);
    }

    /// <summary>The first season for a new game, else the next one round the list; the season's index.</summary>
    public int ChangeRoadTexture(bool isNewGame)
    {
        var count = Math.Max(1, _roads.Length);
        _currentRoadIndex = isNewGame ? 0 : (_currentRoadIndex + 1) % count;
        if (_flat3DPlance is not null && _currentRoadIndex < _roads.Length)
        {
            _flat3DPlance.texture = _roads[_currentRoadIndex];
            _flat3DPlance.Apply(true, true, true, true);
        }

        if (_groundRenderer is not null && _currentRoadIndex < _groundSprites.Length)
        {
            _groundRenderer.Sprite = _groundSprites[_currentRoadIndex];
        }

        return _currentRoadIndex;
    }
}
