using Engine;
using Engine.Ui;

namespace KelmCore;

/// <summary>An endless strip of icons that runs sideways at about 100 / <see cref="Scale"/> units a second.</summary>
public sealed class ScrollingIcons : Component
{
    public const float UNITS_PER_SECOND = 100f;

    internal UiScrollView? _scrollingIcons;
    internal ElementIcons? _elementIconsUp;
    internal ElementIcons? _elementIconsDown;

    public float Scale = 1f;

    protected override void OnStart()
    {
        ScaleTemplate(_elementIconsUp);
        ScaleTemplate(_elementIconsDown);
    }

    protected override void OnUpdate()
    {
        var content = _scrollingIcons?.Content;
        if (content is null || content.Width <= 0f || Scale <= 0f)
        {
            return;
        }

        // Wrapped, so the strip runs on for as long as it is shown.
        var position = _scrollingIcons!.HorizontalNormalizedPosition + Time.DeltaTime * UNITS_PER_SECOND / content.Width / Scale;
        _scrollingIcons.HorizontalNormalizedPosition = position % 1f;
    }

    private void ScaleTemplate(ElementIcons? icons)
    {
        if (icons is null)
        {
            return;
        }

        var hint = icons.GetComponent<UiLayoutHint>();
        if (hint is not null && hint.MinWidth >= 0f)
        {
            hint.MinWidth *= Scale;
        }

        icons.Transform.LocalScale *= Scale;
    }
}
