/*
 * Runs one button in a row where a single category is pressed at a time, without the buttons
 * knowing each other. A tap only raises a static event with the category number; each button hears
 * it, the tapped one included, and presses or releases itself. Init must give the category before
 * the button is of use, and subclasses can change how clicks are made and heard. The "new" badge
 * is held on by a special interaction still to be done, and the row shares one indicator that
 * jumps to the pressed button.
 */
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
    public const float INDICATOR_ANIMATION_TIME = 0.25f;

    /// <summary>The rect shared by the buttons of a row that marks the pressed one; may be absent.</summary>
    public UiRect? _indicator;

    public UiImage? _image;
    public Sprite? _pressedSprite;
    public Sprite? _unpressedSprite;
    public SceneObject? _new;

    protected int _categoryType;
    private bool _isPressed;
    /// <summary>
    /// While true, pressing the button leaves the badge showing; only the performed interaction
    /// clears it.
    /// </summary>
    private bool _isWaitingForSpecialInteraction;

    /// <summary>
    /// Static, so one announcement reaches the buttons of every row; each handler decides which
    /// categories concern it.
    /// </summary>
    public static event Action<int>? OnCategoryButtonClickAction;

    public int CategoryType => _categoryType;

    public bool IsPressed => _isPressed;

    /// <summary>Takes the button's category and faces from <paramref name="categoryData"/> and the row's indicator.</summary>
    public virtual void Init(AvatarMakerCategoriesManager? manager, CategoryData? categoryData, UiRect? indicator)
    {
        _indicator = indicator;
        if (categoryData is not null)
        {
            // A missing face keeps the sprite the button already has.
            _unpressedSprite = categoryData.unpressedSprite ?? _unpressedSprite;
            _pressedSprite = categoryData.pressedSprite ?? _pressedSprite;
            Init(categoryData.categoryType, manager?.SpecialInteractions);
        }
    }

    public void Init(int categoryType, AvatarMakerMenuSpecialInteractionsManagerBase? specialInteractions)
    {
        _categoryType = categoryType;
        ShowPressed(false);
        // The button waits only when its category has a special interaction that has not been
        // performed; with no interactions manager the badge starts hidden.
        _isWaitingForSpecialInteraction = specialInteractions is not null && specialInteractions.ShouldPerformSpecialInteraction(categoryType)
            && !specialInteractions.DidPerformSpecialInteraction(categoryType);
        _new?.SetActive(_isWaitingForSpecialInteraction);
        Transform.LocalScale = Vector3.Zero;
        // The delay grows with the place in the row, so the buttons pop in one after another:
        // sibling index 2 waits 2 * 0.05 = 0.1 seconds.
        Tweens.Scale(Transform, 1f, 0.5f).WithEase(Ease.OutBack).After(Transform.GetSiblingIndex() * 0.05f);
    }

    public void OnPointerClick(PointerEvent e) => OnClick();

    /// <summary>
    /// Takes the same path as a tap, so forcing a button that is already pressed does nothing.
    /// </summary>
    public virtual void ForceClick() => OnClick();

    /// <summary>The tap: a button already pressed does nothing; another announces its category, then clicks.</summary>
    protected virtual void OnClick()
    {
        if (_isPressed)
        {
            return;
        }

        // The pressed state is not set here. It changes when this button hears its own
        // announcement, so OnCreate must have subscribed it first.
        CallOnCategoryButtonClickAction();
        PlayClickSound();
    }

    /// <summary>
    /// C# lets only the declaring class raise an event, so subclasses announce through this method.
    /// </summary>
    protected void CallOnCategoryButtonClickAction() => OnCategoryButtonClickAction?.Invoke(_categoryType);

    protected static void PlayClickSound() => SoundManager.Instance?.Play(CLICK_SOUND, 1f, 1f, SoundManager.DEFAULT_CHANNEL);

    public void SetNew(bool value) => _new?.SetActive(value);

    /// <summary>The indicator pops up behind this button.</summary>
    public void AnimateIndicator()
    {
        if (!_indicator.IsAlive())
        {
            return;
        }

        // The indicator is shared, so a pop started by another button may still be running and
        // would pull on the same scale. It is moved while its scale is zero, so the jump is not
        // seen.
        Tweens.Cancel(_indicator.SceneObject);
        _indicator.Transform.LocalScale = Vector3.Zero;
        _indicator.Transform.Position = Transform.Position;
        Tweens.Scale(_indicator.Transform, 1f, INDICATOR_ANIMATION_TIME).WithEase(Ease.OutSine);
    }

    protected override void OnCreate()
    {
        // Both events are static and must be left again in OnDestroy, or they would keep calling
        // the destroyed button.
        OnCategoryButtonClickAction += OnCategoryButtonClick;
        AvatarMakerMenuSpecialInteractionsManagerBase.OnSpecialInteractionPerformedAction += OnSpecialInteractionPerformed;
    }

    protected override void OnDestroy()
    {
        OnCategoryButtonClickAction -= OnCategoryButtonClick;
        AvatarMakerMenuSpecialInteractionsManagerBase.OnSpecialInteractionPerformedAction -= OnSpecialInteractionPerformed;
    }

    /// <summary>A column button follows the clicks of categories only; the strip's subcategories leave it pressed.</summary>
    protected virtual void OnCategoryButtonClick(int categoryType)
    {
        var species = AvatarMakerManager.Instance?.CurrentSpineType ?? Avatars.SpineType.Character;
        if (!Avatars.Categories.CategoryTypeUtils.IsCategoryTypeSubcategory(species, categoryType))
        {
            OnCategoryButtonClickInternal(categoryType);
        }
    }

    protected void OnCategoryButtonClickInternal(int categoryType)
    {
        // With category 3 pressed, an announced 5 makes button 3 release and button 5 press; the
        // rest match neither case and stay as they are.
        if (categoryType == _categoryType && !_isPressed)
        {
            ShowPressed(true);
            AnimateIndicator();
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
        // Parents are compared, not the categories themselves, so an interaction done in one
        // subcategory also clears the badge of the other buttons under the same parent.
        if (Avatars.Categories.CategoryTypeUtils.GetParentCategoryType(species, categoryType) == Avatars.Categories.CategoryTypeUtils.GetParentCategoryType(species, _categoryType))
        {
            _isWaitingForSpecialInteraction = false;
            _new?.SetActive(false);
        }
    }

    protected void ShowPressed(bool isPressed)
    {
        // The state is kept even without an image, as the click logic depends on it.
        _isPressed = isPressed;
        if (_image is not null)
        {
            _image.Sprite = isPressed ? _pressedSprite : _unpressedSprite;
        }
    }
}
