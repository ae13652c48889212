/*
 * Runs the background's lightning flash as a routine. PlayLightningEffect checks that the lights,
 * sky and overlay exist, works out the current share of daylight and starts Lightning, which calls
 * Flash to jump to the bright state and then starts tweens leading back to values read beforehand.
 * The _isMoving flag is raised before the routine and lowered after the thunder, so calls in
 * between are ignored.
 */
using System.Collections;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using KelmCore;
using Trov.Level;
using Trov.LightSystem;

namespace Trov.World;

public partial class BackgroundPlanet
{
    public const string THUNDER_SOUND = "Stadium_Confetti_Shooter";
    public const float FLASH_PEAK = 0.8f;

    /// <summary>Above this share of the day's light the weather overlay flashes with the sky.</summary>
    public const float OVERLAY_FLASH_ABOVE = 0.75f;

    private const float FIRST_FLASH_SECONDS = 0.25f;
    private const float FIRST_FADE_SECONDS = 0.375f;
    private const float SKY_BACK_SECONDS = 2f;
    private const float LIGHT_BACK_SECONDS = 3f;
    private const float MIN_THUNDER_DELAY = 0.25f;
    private const float MAX_THUNDER_DELAY = 1.5f;
    private const float MIDDLE_SHIFT = 0.3f;
    private static readonly Color FlashColor = new(1f, 1f, 1f, 0.5f);

    /// <summary>
    /// A lightning flash (with <paramref name="flashes"/> 2 or more, a short one first): the sky turns white over black and
    /// the light flares, then both go back to what they were; the thunder follows a moment later. Taps wait until then.
    /// </summary>
    public void PlayLightningEffect(int flashes)
    {
        if (_isMoving)
        {
            return;
        }

        if (LightManager.Instance is not { } lights || Sky is not { } sky || LevelWeatherManager.Instance is not { Overlays: [{ } overlay, ..] })
        {
            Log.Error("BackgroundPlanet: a lightning flash needs the light manager, the sky and a weather overlay", this);
            return;
        }

        // The light comes back to the share of the day's light it had, whatever the time of day.
        var initial = lights.SkyLightIntensity > 0f ? lights.CurrentSkyLightIntensity / lights.SkyLightIntensity : 1f;
        _isMoving = true;
        StartRoutine(Lightning(flashes, sky, overlay, initial));
    }

    private IEnumerator Lightning(int flashes, BackgroundSky sky, SpriteView overlay, float initial)
    {
        var flashOverlay = initial > OVERLAY_FLASH_ABOVE;
        var overlayColor = overlay.Color;
        // Keeps the flash from dimming a bright day: a share of 0.3 peaks at 0.8, a share of 1
        // stays at 1.
        var peak = MathF.Max(initial, FLASH_PEAK);
        // Has to come before Flash, which overwrites the colours that the fade returns to.
        sky.GetSkyParameters(out var top, out var bottom, out var smoothness, out var middle);
        Tween first = default;
        // Any count below 2 gives the main flash alone, and any above 2 looks the same as 2.
        if (flashes >= 2)
        {
            Flash(sky, overlay, flashOverlay, peak, sky.RainSmoothness, sky.RainMiddle);
            sky.AnimateSkyParameters(FIRST_FLASH_SECONDS, Color.Lerp(top, Color.White, 0.5f), Color.Lerp(bottom, Color.Black, 0.5f));
            var half = new Color(overlayColor.R * 0.5f, overlayColor.G * 0.5f, overlayColor.B * 0.5f, overlayColor.A * 0.5f);
            first = Tweens.Value(SceneObject, 0f, 1f, v =>
            {
                if (flashOverlay)
                {
                    overlay.Color = Color.Lerp(FlashColor, half, v);
                }

                // Heads from 1 towards the midpoint of initial and peak. With 0.4 and 0.8 that is
                // 0.6, but the main flash cuts in after 0.25 of the 0.375 seconds, at about 0.73.
                UpdateLights(1f + v * ((initial + peak) / 2f - 1f));
            }, FIRST_FADE_SECONDS).WithEase(Ease.Linear);
            yield return new WaitSeconds(FIRST_FLASH_SECONDS);
        }

        // Left running, the short fade would go on writing lights and overlay over the main flash
        // for its last 0.125 seconds.
        first.Cancel();
        Tweens.Cancel(sky.SceneObject);
        // Smoothness is the midpoint of the sky's own and the rain's; the middle lies 0.15 below
        // its midpoint, so 0.5 and 0.7 give 0.45.
        Flash(sky, overlay, flashOverlay, peak, (smoothness + sky.RainSmoothness) / 2f, (middle + sky.RainMiddle - MIDDLE_SHIFT) / 2f);
        sky.AnimateSkyParameters(SKY_BACK_SECONDS, top, bottom);
        Tweens.Value(SceneObject, 0f, 1f, v =>
        {
            if (flashOverlay)
            {
                overlay.Color = Color.Lerp(FlashColor, overlayColor, v);
            }

            UpdateLights(1f + v * (initial - 1f));
        }, LIGHT_BACK_SECONDS).WithEase(Ease.Linear);

        // The fades run on while the routine waits, so the thunder comes 0.25 to 1.5 seconds into
        // them.
        yield return new WaitSeconds(EngineRandom.Range(MIN_THUNDER_DELAY, MAX_THUNDER_DELAY));
        SoundManager.Instance?.Play(THUNDER_SOUND, 1f, 1f, 0, false);
        _isMoving = false;
    }

    private void Flash(BackgroundSky sky, SpriteView overlay, bool flashOverlay, float peak, float smoothness, float middle)
    {
        sky.SetSkyParameters(Color.White, Color.Black, smoothness, middle);
        UpdateLights(peak);
        if (flashOverlay)
        {
            overlay.Color = FlashColor;
        }
    }
}
