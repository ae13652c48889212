using Engine;
using Engine.Rendering;
using Engine.Ui;
using KelmCore;

namespace Trov.ContextualAnimation;

/// <summary>
/// One button of the speech panel's category or subcategory row: its icon, and a marker while it is the chosen one of
/// its row. A button with nothing behind it yet is shown but does nothing.
/// </summary>
public class AvatarSpeechUICategoryItem : GameUIElement
{
    public const string ICONS_PATH = "AvatarSpeech/Art/";

    // The chosen button of each row, for this run only: a button of an ended run is neither chosen nor kept alive.
    private static readonly RunLocal<Selection> s_selection = new(static () => new Selection());

    public UiImage? _image;
    public SceneObject? _indicator;
    private AvatarSpeechUIMenu? _menu;
    private string _categoryName = string.Empty;
    private bool _isSubcategory;
    private bool _isComingSoon;

    public string CategoryName => _categoryName;

    public bool IsSubcategory => _isSubcategory;

    public bool IsComingSoon => _isComingSoon;

    public bool IsSelected => (_isSubcategory ? s_selection.Value.Subcategory : s_selection.Value.Category) == this;

    /// <summary>"AvatarSpeech/Art/Categories/AvatarSpeechIcon_Name", or ".../Subcategories/AvatarSpeechIcon_Category_Name".</summary>
    public static string GetIconPath(string name, string? parentCategory) =>
        ICONS_PATH + (parentCategory is null ? "Categories/" : "Subcategories/") + "AvatarSpeechIcon_" + (parentCategory is null ? string.Empty : parentCategory + "_") + name;

    public void Init(AvatarSpeechUIMenu menu, string name, string? parentCategory, bool isComingSoon)
    {
        _menu = menu;
        _categoryName = name;
        _isSubcategory = parentCategory is not null;
        _isComingSoon = isComingSoon;
        var path = GetIconPath(name, parentCategory);
        if (_image is not null && Engine.Resources.Resources.Exists(path))
        {
            _image.Sprite = Engine.Resources.Resources.Load<Sprite>(path);
        }

        _indicator?.SetActive(false);
        GetComponent<UiButton>()?.Clicked.AddListener(OnClick);
    }

    public void OnClick()
    {
        if (_isComingSoon)
        {
            return;
        }

        SoundManager.Instance?.Play("Info_Button");
        Select(true);
    }

    /// <summary>Becomes the chosen one of its row and tells the menu; the chosen one already does nothing.</summary>
    public void Select(bool isUserAction)
    {
        if (IsSelected)
        {
            return;
        }

        var selection = s_selection.Value;
        var previous = _isSubcategory ? selection.Subcategory : selection.Category;
        if (previous.IsAlive())
        {
            previous!._indicator?.SetActive(false);
        }

        if (_isSubcategory)
        {
            selection.Subcategory = this;
            _menu?.SelectSubcategory(_categoryName);
        }
        else
        {
            selection.Category = this;
            _menu?.SelectCategory(_categoryName, isUserAction);
        }

        _indicator?.SetActive(true);
    }

    private sealed class Selection
    {
        public AvatarSpeechUICategoryItem? Category { get; set; }

        public AvatarSpeechUICategoryItem? Subcategory { get; set; }
    }
}
