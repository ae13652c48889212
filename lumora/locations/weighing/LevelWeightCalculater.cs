/*
 * Weighs what lies on a drop area and compares it with one target out of a list. Drops and
 * pick-ups anywhere in the area's hierarchy, and the level's post-init, lead to SetScale, which
 * weighs everything anew, updates the display and then fires the target event if the weight
 * suffices. The checks for a single item write to the same _weight field, so Weight and the saved
 * record hold whichever weighing came last. The target index moves only through ChangeWeightLimit
 * or a restore.
 */
using System.Globalization;
using Engine;
using Engine.Text;
using Trov;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A scale with a number display: it weighs everything lying on it by the size of the things' pictures (a kettlebell
/// counts as 99.1), shows the whole number, and raises its event once the weight reaches the current target.
/// </summary>
public class LevelWeightCalculater : Component, IHasPersistentData
{
    public const string KETTLEBELL_LABEL = "Kettlebell_L13";
    public const string PD_KEY = "LevelWeightHeightMeasureHandler";
    public const float KETTLEBELL_WEIGHT = 99.1f;
    public const float MAX_SHOWN = 99f;
    public const float SPRITE_FACTOR = 10f;

    public LevelDropArea? _dropArea;
    public TextView? _textMesh;
    public float[] _weightTarget = [];
    public readonly SceneEvent _onWeightTargetEvent = new();
    public string _soundName = string.Empty;
    public GameSoundPlayer? _soundPlayer;

    private float _weight;
    private int _weightIndex;

    public float Weight => _weight;

    public int WeightIndex => _weightIndex;

    /// <summary>Everything on the area, stacked things too.</summary>
    public float GetWeight()
    {
        _weight = _dropArea.IsAlive() ? WeightUnder(_dropArea!.SceneObject) : 0f;
        return _weight;
    }

    /// <summary>One thing with all it carries.</summary>
    public float GetWeight(LevelItem levelItem) => levelItem.IsAlive() ? WeightUnder(levelItem.SceneObject) : 0f;

    public bool IsWeightInRange(LevelItem levelItem)
    {
        _weight = GetWeight(levelItem);
        // Strictly below the target, the exact opposite of the test that fires the event: a weight
        // equal to the target is out of range and fires. With no target, any weight is in range.
        return !HasTarget() || _weight < _weightTarget[_weightIndex];
    }

    public void TryFireWeightTargetEvent(LevelItem levelItem)
    {
        _weight = GetWeight(levelItem);
        FireIfReached();
    }

    public void ChangeWeightLimit()
    {
        if (_weightTarget.Length > 0)
        {
            // Wraps round: with three targets the index goes 0, 1, 2, 0.
            _weightIndex = (_weightIndex + 1) % _weightTarget.Length;
        }
    }

    public void SetScale(LevelDropArea? dropArea, LevelItem? levelItem)
    {
        // Both parameters go unused because the whole area is weighed each time, which is why
        // post-init can pass nulls.
        GetWeight();
        if (_textMesh.IsAlive())
        {
            // The display stops at 99, so a lone kettlebell at 99.1 shows "99"; this branch and
            // the empty one play no sound.
            if (_weight > MAX_SHOWN)
            {
                _textMesh!.Text = "99";
            }
            else if (_weight == 0f)
            {
                _textMesh!.Text = string.Empty;
            }
            else
            {
                // Rounds up, so 12.2 shows "13" and even the lightest thing shows at least "1".
                _textMesh!.Text = ((int)MathF.Ceiling(_weight)).ToString(CultureInfo.InvariantCulture);
                if (!string.IsNullOrEmpty(_soundName) && _soundPlayer.IsAlive())
                {
                    _soundPlayer!.Play(_soundName);
                }
            }
        }

        // Stands outside the display check, so a scale without a text still fires. Nothing
        // remembers an earlier firing: each weighing at or above the target fires again.
        FireIfReached();
    }

    public void OnLevelPostInit() => SetScale(null, null);

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        // The positions matter: the restore reads the weight from slot 0 and the index from slot
        // 2, and does not read the middle slot.
        PDUtils.AddData(data, new FloatArrayPD { values = [_weight, 0f, _weightIndex] }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<FloatArrayPD>(allData, out var record, key: PD_KEY) || record?.values is not { Length: >= 3 } values)
        {
            return;
        }

        _weight = values[0];
        // A saved index past a shortened target list would throw on the next weighing.
        _weightIndex = _weightTarget.Length == 0 ? 0 : Math.Clamp((int)values[2], 0, _weightTarget.Length - 1);
        // The saved number is shown only if something lies on the area; an empty scale's text is
        // left as it is.
        if (_textMesh.IsAlive() && _dropArea.IsAlive() && _dropArea!.Transform.ChildCount > 0)
        {
            _textMesh!.Text = _weight.ToString("0.#", CultureInfo.InvariantCulture);
        }
    }

    private bool HasTarget() => _weightTarget.Length > 0 && _weightIndex >= 0 && _weightIndex < _weightTarget.Length;

    private void FireIfReached()
    {
        if (HasTarget() && _weight >= _weightTarget[_weightIndex])
        {
            _onWeightTargetEvent.Invoke();
        }
    }

    private static float WeightUnder(SceneObject root)
    {
        var weight = 0f;
        foreach (var item in root.GetComponentsInChildren<LevelItem>(includeInactive: true))
        {
            // A thing without a label handler gives null, not true, and is weighed by its picture:
            // 2 by 1.5 units make an area of 3 and a weight of 30.
            weight += item.GetComponent<LevelLabelHandler>()?.PerformLabelTest(KETTLEBELL_LABEL) == true
                ? KETTLEBELL_WEIGHT
                : SpriteWeight(item) * SPRITE_FACTOR;
        }

        return weight;
    }

    /// <summary>The area of the thing's picture in its own units.</summary>
    public static float SpriteWeight(LevelItem item)
    {
        var size = item.GetSpriteLocalBounds().Size;
        return size.X * size.Y;
    }

    protected override void OnCreate()
    {
        LevelManager.OnPostInitAction += OnLevelPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnAllHierarchyChildrenDropAreaItemEndDropAction += SetScale;
            _dropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction += SetScale;
        }
    }

    protected override void OnDestroy()
    {
        LevelManager.OnPostInitAction -= OnLevelPostInit;
        if (_dropArea.IsAlive())
        {
            _dropArea!.OnAllHierarchyChildrenDropAreaItemEndDropAction -= SetScale;
            _dropArea.OnAllHierarchyChildrenDropAreaItemPickUpAction -= SetScale;
        }
    }
}
