using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.Tweening;
using Engine.Ui;
using KelmCore;

namespace Trov.AvatarMaker;

/// <summary>A category button of the maker's column: a tap on one not pressed announces its category.</summary>
public class AvatarMakerCategory : Component, IPointerClickReceiver
{
    public const string CLICK_SOUND = "Button_Click_3";

    public UiImage? _image;
    public Sprite? _pressedSprite;
    public Sprite? _unpressedSprite;
    public SceneObject? _new;

    private int _categoryType;
    private bool _isPressed;
    private bool _isWaitingForSpecialInteraction;

    public static event Action<int>? OnCategoryButtonClickAction;

    public int CategoryType => _categoryType;

    public bool IsPressed => _isPressed;

    public void Init(int categoryType, AvatarMakerMenuSpecialInteractionsManagerBase? specialInteractions)
    {
        _categoryType = categoryType;
        ShowPressed(false);
        _isWaitingForSpecialInteraction = specialInteractions is not null && specialInteractions.ShouldPerformSpecialInteraction(categoryType)
            && !specialInteractions.DidPerformSpecialInteraction(categoryType);
        _new?.SetActive(_isWaitingForSpecialInteraction);
        Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(Transform, 1f, 0.5f).WithEase(Ease.OutBack).After(Transform.GetSiblingIndex() * 0.05f);
    }

    public void OnPointerClick(PointerEvent e) => ForceClick();

    public void ForceClick()
    {
        if (_isPressed)
        {
            return;
        }

        OnCategoryButtonClickAction?.Invoke(_categoryType);
        SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);
    }

    protected override void OnCreate()
    {
        OnCategoryButtonClickAction += OnCategoryButtonClick;
        AvatarMakerMenuSpecialInteractionsManagerBase.OnSpecialInteractionPerformedAction += OnSpecialInteractionPerformed;
    }

    protected override void OnDestroy()
    {
        OnCategoryButtonClickAction -= OnCategoryButtonClick;
        AvatarMakerMenuSpecialInteractionsManagerBase.OnSpecialInteractionPerformedAction -= OnSpecialInteractionPerformed;
    }

    private void OnCategoryButtonClick(int categoryType)
    {
        if (categoryType == _categoryType && !_isPressed)
        {
            ShowPressed(true);
            if (!_isWaitingForSpecialInteraction)
            {
                _new?.SetActive(false);
            }
        }
        else if (categoryType != _categoryType && _isPressed)
        {
            ShowPressed(false);
        }
    }

    private void OnSpecialInteractionPerformed(int categoryType)
    {
        var species = AvatarMakerManager.Instance?.CurrentSpineType ?? Avatars.SpineType.Character;
        if (Avatars.Categories.CategoryTypeUtils.GetParentCategoryType(species, categoryType) == Avatars.Categories.CategoryTypeUtils.GetParentCategoryType(species, _categoryType))
        {
            _isWaitingForSpecialInteraction = false;
            _new?.SetActive(false);
        }
    }

    private void ShowPressed(bool isPressed)
    {
        _isPressed = isPressed;
        if (_image is not null)
        {
            _image.Sprite = isPressed ? _pressedSprite : _unpressedSprite;
        }
    }
}
