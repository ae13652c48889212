/*
 * Displays the order's total, which DeliveryProductsManager sums and passes in after each product
 * tap.
 */
using Engine;
using Engine.Ui;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>The products page's bar: how many things the order holds.</summary>
public sealed class DeliveryProductsBottomBar : Component
{
    public UiText? _totalAmountText;

    private int _totalAmount;

    public int Total => _totalAmount;

    /// <summary>
    /// Takes the whole new total rather than an increment, and remembers it even without a text to
    /// show it in.
    /// </summary>
    public void UpdateView(int total)
    {
        _totalAmount = total;
        if (_totalAmountText.IsAlive())
        {
            _totalAmountText!.Text = total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    protected override void OnCreate() => PhoneBackButton.OnBackButtonClickAction += OnBackButtonClick;

    protected override void OnDestroy() => PhoneBackButton.OnBackButtonClickAction -= OnBackButtonClick;

    /// <summary>
    /// Leaving by the phone's back button empties the count.
    /// </summary>
    private void OnBackButtonClick() => UpdateView(0);
}
