/*
 * Shows one palette entry and reports taps on it. Init must run first, as it stores the colour and
 * category that a click later sends through the static event. The thumb applies nothing itself;
 * listeners of the event do the colouring.
 */
using Engine;
using Engine.Input;
using Engine.Ui;
using KelmCore;

namespace Trov.AvatarMaker;

/// <summary>A colour of the palette, its two tints as an upper and a lower half; a tap colours the category's skin.</summary>
public sealed class AvatarMakerColorThumb : Component, IPointerClickReceiver
{
    public const string CLICK_SOUND = "Button_Click_3";

    public UiImage? _fillUp;
    public UiImage? _fillDown;

    private ZankSpineColorModel? _colorModel;
    private int _categoryType;

    /// <summary>
    /// Being static, the event serves all thumbs at once, so a listener has to unsubscribe when it
    /// goes away or it stays referenced.
    /// </summary>
    public static event Action<ZankSpineColorModel, int>? OnColorThumbClickAction;

    public ZankSpineColorModel? ColorModel => _colorModel;

    public int CategoryType => _categoryType;

    public void Init(ZankSpineColorModel colorModel, int categoryType)
    {
        _colorModel = colorModel;
        _categoryType = categoryType;
        // Eye categories paint both halves with the one display colour; without a maker instance
        // the two tints are used.
        var isEyes = AvatarMakerManager.Instance is { } maker && Avatars.Categories.CategoryTypeUtils.IsCategoryTypeEyes(maker.CurrentSpineType, categoryType);
        if (_fillUp is not null)
        {
            _fillUp.Color = isEyes ? colorModel.DisplayColor : colorModel.FirstColor;
        }

        if (_fillDown is not null)
        {
            _fillDown.Color = isEyes ? colorModel.DisplayColor : colorModel.SecondColor;
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        if (_colorModel is not null)
        {
            OnColorThumbClickAction?.Invoke(_colorModel, _categoryType);
        }
    }
}
