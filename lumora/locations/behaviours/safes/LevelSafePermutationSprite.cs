/*
 * Holds one value of a picture code, which is also the index of the sprite shown. A tap steps the
 * value, swaps the sprite and raises a static event, on which subscribed safes check their own
 * dials. Loading restores value and picture but raises no event, so a restored code does not open
 * a safe by itself.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Game.PersistentData;
using Trov;
using Trov.PersistentData;
using Trov.SceneObjects;

namespace Game.Level;

/// <summary>A dial that shows one picture per value; every step of any such dial tells every picture-dial safe of the level to test itself.</summary>
public class LevelSafePermutationSprite : Component, IPointerDownReceiver, IPointerClickReceiver, IHasPersistentData, IRequirePDSceneObject
{
    public int _targetNumber;
    public SpriteView? _renderer;
    public Sprite[] _sprites = [];
    public string _soundName = string.Empty;
    public int _number;

    /// <summary>
    /// Being static, it outlives a level and keeps its subscribers reachable, so each one must
    /// detach when destroyed.
    /// </summary>
    public static event Action? OnSafePermutationClickAction;

    public void Init() => _number = Clamp(_number);

    public int GetNumber() => _number;

    public bool IsTargetNumber() => _number == _targetNumber;

    // Present so the dial is the one that receives the tap.
    public void OnPointerDown(PointerEvent e)
    {
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Dragging)
        {
            return;
        }

        ToggleStep.PlaySound(null, _soundName, 1f);
        // With four sprites, 3 steps to 4 % 4 = 0. An empty array is handled apart, since a
        // remainder by zero throws.
        _number = _sprites.Length == 0 ? 0 : (_number + 1) % _sprites.Length;
        ShowSprite();
        // Raised last, so listeners read the new number.
        OnSafePermutationClickAction?.Invoke();
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelSafePermutationNumberPD { number = _number });
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<LevelSafePermutationNumberPD>(allData, out var record) && record is not null)
        {
            _number = Clamp(record.number);
            ShowSprite();
        }
    }

    /// <summary>
    /// Without sprites the upper bound would be -1, below the lower one, and Math.Clamp would
    /// throw; raising it to 0 makes the result 0.
    /// </summary>
    private int Clamp(int value) => Math.Clamp(value, 0, Math.Max(0, _sprites.Length - 1));

    private void ShowSprite()
    {
        // Also covers an empty array, where the number is 0 but there is no sprite to show.
        if (_renderer.IsAlive() && _number < _sprites.Length)
        {
            _renderer.Sprite = _sprites[_number];
        }
    }
}
