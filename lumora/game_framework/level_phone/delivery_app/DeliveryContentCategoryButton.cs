/*
 * Stands for one category in the products page's bar and lights an indicator while chosen. The
 * manager holds the current index and switches off the previous button; this one only switches
 * itself on.
 */
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;
using Trov.LevelPhone.DeliveryApp;

namespace Trov.LevelPhone;

/// <summary>A category of a business's products; a press shows only the products of that category.</summary>
public sealed class DeliveryContentCategoryButton : GameUIElement
{
    public const string CLICK_SOUND = "Button_Click_3";

    /// <summary>
    /// Also used by the manager as a position in its button list, so it must match the button's
    /// place there.
    /// </summary>
    public int _categoryIndex;
    public SceneObject? _indicator;
    public UiImage? _image;

    private DeliveryProductsManager? _deliveryProductManager;

    public bool IsMarked => _indicator.IsAlive() && _indicator!.ActiveSelf;

    public void Init(DeliveryProductsManager manager)
    {
        _deliveryProductManager = manager;
        Deselect();
    }

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (ApplicationContentBase.IsAnimating)
        {
            return;
        }

        SoundManager.Instance?.Play(CLICK_SOUND);
        // The manager deselects the previous button here, before this one lights up.
        _deliveryProductManager?.SetCategoryIndex(_categoryIndex);
        _indicator?.SetActive(true);
    }

    public void SetInitialSelected()
    {
        _indicator?.SetActive(true);
        // Records the index without running UpdateProducts, since the opening page animates its
        // products itself.
        _deliveryProductManager?.SetInitialCategoryIndex(_categoryIndex);
    }

    public void Deselect() => _indicator?.SetActive(false);

    public void SetSprite(Sprite? sprite)
    {
        if (_image.IsAlive())
        {
            _image!.Sprite = sprite;
        }
    }

    public int GetCategoryType() => _categoryIndex;
}
