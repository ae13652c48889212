using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;

namespace Trov.AvatarMaker;

/// <summary>
/// One thumb of the maker's grid: an item, a colour, a size, a species or a breed. A tap announces it; a second tap
/// on the selected thumb of a category that can be left empty takes the item off.
/// </summary>
public sealed class AvatarMakerThumb : Component, IPointerClickReceiver
{
    public const string CLICK_SOUND = "Button_Click_3";

    public UiImage? _thumb;
    public UiImage? _frame;
    public UiImage? _item;
    public SceneObject? _colorIcon;
    public SceneObject? _xButton;
    public SceneObject? _new;

    private readonly List<AvatarMakerThumbPropertyBase> _properties = new();
    private bool _isSelected;
    private bool _isDeletable;

    public static event Action<AvatarMakerThumb>? OnThumbClickAction;

    public static event Action<AvatarMakerThumb>? OnDeleteAction;

    public static Color UnchosenColor { get; } = new(1f, 0.9607843f, 0.9843137f, 1f);

    public static Color ChosenColor { get; } = new(0.682353f, 0.5294118f, 0.8588235f, 1f);

    public bool IsNew { get; private set; }

    public string? SkinName { get; private set; }

    public string? CleanName { get; private set; }

    public int CategoryType { get; private set; }

    public ZankSpineColorModel? ColorModel { get; private set; }

    public bool IsSelected => _isSelected;

    /// <summary>Shows <paramref name="picture"/> for <paramref name="skinName"/> of <paramref name="categoryType"/>; the properties are replaced.</summary>
    public void Init(int categoryType, string? skinName, Sprite? picture, ZankSpineColorModel? colorModel, bool isDeletable, bool isNew,
        params AvatarMakerThumbPropertyBase[] properties)
    {
        CategoryType = categoryType;
        SkinName = skinName;
        CleanName = skinName is null ? null : skinName[(skinName.IndexOf('/', StringComparison.Ordinal) + 1)..];
        ColorModel = colorModel;
        IsNew = isNew;
        _isDeletable = isDeletable;
        _properties.Clear();
        _properties.AddRange(properties);
        if (_item is not null)
        {
            _item.Sprite = picture;
            _item.Color = colorModel?.DisplayColor ?? Color.White;
            _item.SceneObject.SetActive(picture is not null || colorModel is not null);
        }

        _colorIcon?.SetActive(Trov.Avatars.ZankSpineSkinsManagerBase.IsColorable(skinName));
        _new?.SetActive(isNew);
        SetSelected(false);
    }

    /// <summary>Shows or hides the New mark; it stays until the thumb is shown for another entry.</summary>
    public void SetNew(bool isNew)
    {
        IsNew = isNew;
        _new?.SetActive(isNew);
    }

    public bool TryGetProperty<T>(out T? property)
        where T : AvatarMakerThumbPropertyBase
    {
        property = _properties.OfType<T>().FirstOrDefault();
        return property is not null;
    }

    public void SetSelected(bool isSelected)
    {
        _isSelected = isSelected;
        if (_thumb is not null)
        {
            _thumb.Color = isSelected ? ChosenColor : UnchosenColor;
        }

        _xButton?.SetActive(isSelected && _isDeletable);
    }

    public void OnPointerClick(PointerEvent e)
    {
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
        if (_isSelected && _isDeletable)
        {
            OnDeleteAction?.Invoke(this);
            return;
        }

        OnThumbClickAction?.Invoke(this);
    }
}
