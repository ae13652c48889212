/*
 * Shows one business and reports taps on it through a static event, which DeliveryContent answers
 * by opening the products page. SetData must run first, since a thumb without data raises nothing.
 */
using Engine;
using Engine.Input;
using Engine.Ui;
using KelmCore;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>A business's banner in the list; a tap opens its products unless it is coming soon.</summary>
public sealed class DeliveryBusinessThumb : Component, IPointerClickReceiver
{
    public const string CLICK_SOUND = "Button_Click_1";

    public UiImage? _banner;

    /// <summary>The business's first product, in front of its banner.</summary>
    public UiImage? _productImage;

    private bool _isComingSoon;
    private DeliveryBusinessData? _businessData;

    public static event Action<DeliveryBusinessData>? OnBusinessThumbClickAction;

    public DeliveryBusinessData? Data => _businessData;

    public void SetData(DeliveryBusinessData business)
    {
        _businessData = business;
        _isComingSoon = business.isComingSoon;
        if (_banner.IsAlive())
        {
            _banner!.Sprite = business.banner;
        }

        if (_productImage.IsAlive())
        {
            // An empty product list, a null first entry or a missing picture all give null, and
            // the image is then switched off rather than drawn without a sprite.
            var product = business.productsData.Length > 0 ? business.productsData[0]?.spriteOverride : null;
            _productImage!.Sprite = product;
            _productImage.Enabled = product is not null;
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        // The click sounds even when the tap leads nowhere, as for a coming-soon business or
        // during a page animation.
        SoundManager.Instance?.Play(CLICK_SOUND);
        if (!_isComingSoon && _businessData is not null && !ApplicationContentBase.IsAnimating)
        {
            OnBusinessThumbClickAction?.Invoke(_businessData);
        }
    }
}
