using Engine;
using Engine.Rendering;
using Trov;
using Trov.Level;
using Trov.SceneObjects;
using EngineResources = Engine.Resources.Resources;

namespace Game.Level;

/// <summary>
/// A notebook: each tap tears out a sheet with the next drawing of its folder, cyclically from a random start, for a
/// pencil to colour. A notebook without drawings logs it and gives blank sheets.
/// </summary>
public class LevelNotebookItemHandler : LevelSimpleSpawner, ILevelSpawnDuringGameplay
{
    public const string SHEET_SOUND = LevelPaperStack.SHEET_SOUND;

    public GameSoundPlayer? _soundPlayer;
    public string _spritesBasePath = string.Empty;

    private bool _didOnReadyPostLoad;
    private Sprite[]? _drawingShapes;
    private int _lastDrawingShapeIndex;

    public int LastDrawingShapeIndex => _lastDrawingShapeIndex;

    public void OnSpawnDuringGameplay() => OnReadyPostLoad();

    public override void OnSpawn(LevelSpawn instance)
    {
        base.OnSpawn(instance);
        if (instance.GetComponentInChildren<LevelPaperItemHandler>() is not { } paper)
        {
            return;
        }

        // Without drawings the sheet stays blank; the log said why when they were looked for.
        if (LoadDrawings() is { Length: > 0 } drawings)
        {
            _lastDrawingShapeIndex = (_lastDrawingShapeIndex + 1) % drawings.Length;
            paper.SetDrawingShapeSprite(drawings[_lastDrawingShapeIndex], _spritesBasePath);
        }

        if (_soundPlayer.IsAlive())
        {
            _soundPlayer.Play(SHEET_SOUND, false, 1f);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LevelManager.OnPostInitAction += OnReadyPostLoad;
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnReadyPostLoad;
        base.OnDestroy();
    }

    private void OnReadyPostLoad()
    {
        if (_didOnReadyPostLoad)
        {
            return;
        }

        _didOnReadyPostLoad = true;
        if (LoadDrawings() is { Length: > 0 } drawings)
        {
            _lastDrawingShapeIndex = TrovUtils.GetRandomNumberInRange(0, drawings.Length);
        }
    }

    // Sorted by name, so every device sharing the game counts through the same order.
    private Sprite[]? LoadDrawings()
    {
        if (_drawingShapes is null)
        {
            var loaded = EngineResources.LoadAll<Sprite>(_spritesBasePath);
            loaded.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
            _drawingShapes = [.. loaded];
            if (_drawingShapes.Length == 0)
            {
                Log.Error("_drawingShapes.Length == 0", this);
            }
        }

        return _drawingShapes;
    }
}
