/*
 * Measures a thing dropped on the area by the top of its rendered bounds. SetScaleHeight clamps
 * that top to the rod's span, sends the marker there, and turns the distance from the area into
 * the displayed number. Picking the thing up clears only the text; the last height stays in
 * _weight and is what gets saved.
 */
using System.Globalization;
using Engine;
using Engine.Text;
using Engine.Tweening;
using KelmCore;
using Trov;
using Trov.Avatars;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A height rod: its marker slides to the top of what stands on the area and the display shows the height, halved for
/// babies and animals.
/// </summary>
public class LevelWeightHeightMeasureHandler : Component, IHasPersistentData
{
    public const string PD_KEY = "LevelWeightHeightMeasureHandler";
    public const float DEFAULT_FACTOR = 14f;
    public const float MARKER_SECONDS = 0.3f;
    public const string FORMAT = "0.#";

    public SceneObject? _movingObject;
    /// <summary>
    /// This and _maxValue bound the marker in world height, the same space as the bounds' top.
    /// </summary>
    public float _minValue;
    public float _maxValue;
    public LevelDropArea? _dropArea;
    public TextView? _textMesh;
    public string _soundName = string.Empty;
    public float _factor = DEFAULT_FACTOR;

    private int _tweenID;
    private float _weight;

    public float Height => _weight;

    /// <summary>
    /// The height counts from the area the thing stands on, so that a rod set on a floor below the place's zero line still
    /// reads a child's height and never a negative one.
    /// </summary>
    public void SetScaleHeight(LevelItem levelItem)
    {
        var top = levelItem.GetRendererWorldBounds().Max.Y;
        // Math.Clamp throws if the minimum exceeds the maximum, so the upper bound is raised to at
        // least _minValue. A thing taller than the rod reads as the rod's top.
        var y = Math.Clamp(top, _minValue, Math.Max(_minValue, _maxValue));
        // A marker still sliding to an earlier height must stop first, or two tweens would pull it
        // to different places.
        if (_tweenID != 0)
        {
            Tweens.Cancel(_tweenID);
            _tweenID = 0;
        }

        if (_movingObject.IsAlive())
        {
            _tweenID = Tweens.MoveY(_movingObject!.Transform, y, MARKER_SECONDS).Id;
        }

        // Uses the clamped y, not the marker's position, so the number is final while the marker
        // still slides. With the area at -2 and a top at 1.5, the height is 3.5 * 14 = 49, or 24.5
        // for a baby.
        var height = (y - Floor()) * _factor;
        if (levelItem is LevelBaby or LevelAnimal)
        {
            height /= 2f;
        }

        _weight = height;
        Show();
        if (!string.IsNullOrEmpty(_soundName))
        {
            SoundManager.Instance?.Play(_soundName);
        }
    }

    public void DeleteText(LevelItem levelItem)
    {
        if (_textMesh.IsAlive())
        {
            _textMesh!.Text = string.Empty;
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new FloatPD { value = _weight }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<FloatPD>(allData, out var record, key: PD_KEY) || record is null)
        {
            return;
        }

        // A saved NaN or infinity becomes 0 rather than reaching the display.
        _weight = float.IsFinite(record.value) ? record.value : 0f;
        // The saved height outlives a pick-up, so it is shown only if something stands on the
        // area.
        if (_dropArea.IsAlive() && _dropArea!.Transform.ChildCount > 0)
        {
            Show();
        }
    }

    /// <summary>
    /// Without an area, heights count from world zero.
    /// </summary>
    private float Floor() => _dropArea.IsAlive() ? _dropArea!.Transform.Position.Y : 0f;

    private void Show()
    {
        if (_textMesh.IsAlive())
        {
            _textMesh!.Text = _weight.ToString(FORMAT, CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreate()
    {
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction += SetScaleHeight;
            _dropArea.OnItemPickUpAction += DeleteText;
        }
    }

    protected override void OnDestroy()
    {
        // The marker is a separate object, so its tween is cancelled here rather than left running
        // after the rod is gone.
        if (_tweenID != 0)
        {
            Tweens.Cancel(_tweenID);
        }

        if (_dropArea.IsAlive())
        {
            _dropArea!.OnItemEndDropAction -= SetScaleHeight;
            _dropArea.OnItemPickUpAction -= DeleteText;
        }
    }
}
