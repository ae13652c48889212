/*
 * Shows one product and counts how many are wanted, raising a static event with the new amount
 * after each tap. DeliveryProductsManager listens and keeps the order; the thumb knows only its
 * own count.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;

namespace Trov.LevelPhone.DeliveryApp;

/// <summary>One product on a business's page: each tap adds one, up to three, and the fourth clears it.</summary>
public sealed class DeliveryProductThumb : Component, IPointerClickReceiver
{
    public const int MAX_AMOUNT = 3;
    public const float ICON_SIZE = 185f;
    public const string ADD_SOUND = "Add_Item";
    public const string RESET_SOUND = "Reset_Items";

    public UiImage? _icon;
    public UiImage? _background;
    public UiText? _amountText;

    /// <summary>The icon's largest side on this thumb.</summary>
    public float _iconSize = ICON_SIZE;

    private ProductData? _productData;
    private int _currentAmount;

    public static event Action<ProductData, int>? OnPoductThumbClickAction;

    public ProductData? Data => _productData;

    public int Amount => _currentAmount;

    public void SetData(ProductData product, Sprite? background)
    {
        _productData = product;
        // Every product of ours carries its picture; reading one from the template would make a copy of it.
        var sprite = product.spriteOverride;
        if (_icon.IsAlive())
        {
            _icon!.Sprite = sprite;
            // A missing or zero-sized sprite keeps the icon's present size, which also avoids
            // dividing by zero.
            if (sprite is not null && sprite.Rect.Z > 0f && sprite.Rect.W > 0f)
            {
                // Fits the longer side and keeps the proportions: a 370 by 185 picture at size 185
                // gets scale 0.5 and becomes 185 by 92.5.
                var scale = _iconSize / MathF.Max(sprite.Rect.Z, sprite.Rect.W);
                _icon.Rect.SizeDelta = new Vector2(sprite.Rect.Z * scale, sprite.Rect.W * scale);
            }
        }

        if (_background.IsAlive())
        {
            _background!.Sprite = background;
        }

        ShowAmount();
    }

    public void Animate(bool value, Action? action)
    {
        Engine.Tweening.Tweens.Cancel(SceneObject);
        Engine.Tweening.Tweens.Scale(Transform, value ? 1f : 0f, DeliveryPageManagerBase.ANIMATION_TIME).OnDone(action);
    }

    /// <summary>
    /// Without product data or categories the list is empty, which the manager takes as belonging
    /// to every category.
    /// </summary>
    public List<int> GetCategoryIndex() => _productData?.categoryIndex ?? [];

    public void OnPointerClick(PointerEvent e)
    {
        if (_productData is null || ApplicationContentBase.IsAnimating)
        {
            return;
        }

        // Wraps round after the maximum: 0, 1, 2, 3, then (3 + 1) % 4 = 0.
        _currentAmount = (_currentAmount + 1) % (MAX_AMOUNT + 1);
        ShowAmount();
        SoundManager.Instance?.Play(_currentAmount > 0 ? ADD_SOUND : RESET_SOUND);
        // Passes the amount now held, not the change, so a listener replaces its value; 0 means
        // the product was taken off.
        OnPoductThumbClickAction?.Invoke(_productData, _currentAmount);
    }

    private void ShowAmount()
    {
        if (_amountText.IsAlive())
        {
            _amountText!.Text = _currentAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
