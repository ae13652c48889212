/*
 * Picks the sprites and number of one road piece and passes its fill to the progress bar. SetState
 * keeps no state of its own, so a call must bring the whole look; picture or text fields left
 * unset are skipped.
 */
using Engine;
using Engine.Rendering;
using Engine.Ui;
using Trov.LevelPhone.DeliveryApp;

namespace Skiv;

/// <summary>The rewards tab's piece of the XP road beside a gift pair, with its level circle.</summary>
public sealed class SkivRewardsMenuProgressBarSegment : Component
{
    public Sprite? _onBarSprite;
    public Sprite? _offBarSprite;
    public Sprite? _shortOnBarSprite;
    public Sprite? _shortOffBarSprite;
    public Sprite? _onCircleSprite;
    public Sprite? _offCircleSprite;
    public UiImage? _barImage;
    public UiImage? _fillImage;
    public UiImage? _circleImage;
    public UiText? _circleText;
    public DeliveryProgressBar? _progressBar;

    public void SetState(bool isShort, float progress, int level, bool isFinal)
    {
        if (_barImage is not null)
        {
            _barImage.Sprite = isShort ? _shortOffBarSprite : _offBarSprite;
        }

        if (_fillImage is not null)
        {
            _fillImage.Sprite = isShort ? _shortOnBarSprite : _onBarSprite;
        }

        // The final piece leaves its circle's picture untouched, though its number is still
        // written below.
        if (!isFinal && _circleImage is not null)
        {
            // Just an exact 1 lights the circle: 0.99 still shows the off picture.
            _circleImage.Sprite = progress == 1f ? _onCircleSprite : _offCircleSprite;
        }

        if (_circleText is not null)
        {
            _circleText.Text = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        // A full piece appears at once with duration 0, while a partial one fills from empty over
        // 0.5.
        _progressBar?.ShowProgress(0f, progress, progress == 1f ? 0f : 0.5f, shouldAnimateOnComplete: false, easeOutExpo: false);
    }
}
