using System.Globalization;
using Engine;
using Engine.Text;
using Trov.Level;
using Trov.PersistentData;

namespace Game.Level;

/// <summary>
/// A till's display of its running total, fed by the till and its scanner: a price follows from the size of a thing's
/// picture; the card reader clears it. The total is saved with the scene.
/// </summary>
public class LevelCashRegisterMonitor : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string KEY = "LevelCashRegisterMonitor";
    public const int DEFAULT_MAX_DIGITS = 5;

    public LevelBleepOnEnterElement? _cardsScanner;
    public TextView? _textMesh;
    public int _maxDigitsCount = DEFAULT_MAX_DIGITS;

    private int _currentMoneyAmount;

    public int CurrentMoneyAmount => _currentMoneyAmount;

    /// <summary>Twice the picture's area, rounded up: a 1 × 1.5 picture costs 3.</summary>
    public static int GetPrice(LevelItem item)
    {
        var size = item.GetSpriteLocalBounds().Size;
        return (int)MathF.Ceiling(size.X * size.Y * 2f);
    }

    public void AddMoneyFromItem(LevelItem item) => AddMoney(GetPrice(item));

    public void AddMoney(int amount)
    {
        _currentMoneyAmount += amount;
        var text = _currentMoneyAmount.ToString(CultureInfo.InvariantCulture);
        if (_maxDigitsCount > 0 && text.Length > _maxDigitsCount)
        {
            text = text[.._maxDigitsCount];
        }

        SetText(text);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new IntPD { value = _currentMoneyAmount }, KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (PDUtils.TryGetData<IntPD>(allData, out var record, false, KEY) && record is { value: not 0 })
        {
            AddMoney(record.value);
        }
    }

    protected override void OnCreate()
    {
        if (_cardsScanner.IsAlive())
        {
            _cardsScanner!.OnBleepAction += OnBleep;
        }
    }

    protected override void OnDestroy()
    {
        if (_cardsScanner.IsAlive())
        {
            _cardsScanner!.OnBleepAction -= OnBleep;
        }
    }

    private void OnBleep(LevelDragActionByTagItemHandler card)
    {
        _currentMoneyAmount = 0;
        SetText(string.Empty);
    }

    private void SetText(string text)
    {
        if (_textMesh.IsAlive())
        {
            _textMesh!.Text = text;
        }
    }
}
