using Engine;
using Engine.Text;

namespace Game.Level;

/// <summary>The fast-food till: its number grows with every order and a card read on its reader clears it.</summary>
public class LevelBurgerMachineCashRegister : Component
{
    public const int MAX_AMOUNT = 9999;

    public TextView? _textMesh;
    public LevelBleepOnEnterElement? _cardReader;

    private int _currentAmount;

    public int CurrentAmount => _currentAmount;

    public void AddToSum(int amount)
    {
        _currentAmount = Math.Clamp(_currentAmount + amount, 0, MAX_AMOUNT);
        SetText(_currentAmount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Paid: the till shows nothing until the next order.</summary>
    public void OnPay(Trov.Level.LevelDragActionByTagItemHandler item)
    {
        _currentAmount = 0;
        SetText(string.Empty);
    }

    protected override void OnCreate()
    {
        if (_cardReader.IsAlive())
        {
            _cardReader!.OnBleepAction += OnPay;
        }
    }

    protected override void OnDestroy()
    {
        if (_cardReader.IsAlive())
        {
            _cardReader!.OnBleepAction -= OnPay;
        }
    }

    private void SetText(string text)
    {
        if (_textMesh.IsAlive())
        {
            _textMesh!.Text = text;
        }
    }
}
