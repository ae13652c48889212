using Engine.Ui;

namespace Skiv;

/// <summary>The card after a finished skill's last day: its tap shows the chapter the player is on.</summary>
public sealed class SkivFinalTaskSlot : SkivSlotBase
{
    public UiText? _titleText;
    public UiText? _detailsText;
    public UiImage? _image;

    public void Init(SkillType skillType)
    {
        if (_image is not null)
        {
            _image.Sprite = SkivUtils.GetFinalTaskSprite(skillType);
        }
    }
}
