using Engine;
using Engine.Rendering;
using Trov;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A sheet placed in the scene: it shows one of its own drawings, a new one each time someone draws on it or a pencil
/// colours it. Which one is saved as its index.
/// </summary>
public class LevelNotSpawnedPaperItemHandler : LevelPaperItemHandler
{
    public const string PD_KEY = nameof(LevelNotSpawnedPaperItemHandler);

    public Sprite[] _shapes = [];
    public GameSoundPlayer? _soundPlayer;
    public string _soundName = string.Empty;

    private int _index = -1;

    public int Index => _index;

    public void SetRandomDrawing()
    {
        if (_shapes.Length == 0)
        {
            return;
        }

        _index = EngineRandom.Range(0, _shapes.Length);
        SetDrawingShapeSprite(_shapes[_index], string.Empty);
        if (_soundPlayer is not null && !string.IsNullOrEmpty(_soundName))
        {
            _soundPlayer.Play(_soundName, false, 1f);
        }
    }

    public override void SetDrawingShapeColor(Color color)
    {
        base.SetDrawingShapeColor(color);
        SetRandomDrawing();
    }

    public override Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _index }, PD_KEY);
        return data;
    }

    public override void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<IntPD>(allData, out var record, false, PD_KEY) || record is null)
        {
            return;
        }

        _index = record.value;
        SetDrawingShapeSprite(_index >= 0 && _index < _shapes.Length ? _shapes[_index] : null, string.Empty);
    }
}
