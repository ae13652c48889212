/*
 * Drives a sprite's alpha and its object's active state from BackgroundPlanet's time of day.
 * Start-up, through the post-init list or a spawn during gameplay, sets both at once, while a
 * planet tap fades between them.
 */
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Trov.Level;

namespace Trov.World;

/// <summary>
/// A light on something built in a zone, lit at night: it comes on and goes off softly as the sun and moon are tapped.
/// </summary>
public sealed class UGCNightLight : Component, ILevelSpawnDuringGameplay
{
    public const float FADE_SECONDS = 2f;

    private static readonly RunLocal<List<UGCNightLight>> s_all = new(static () => new());

    private SpriteView? _spriteRenderer;
    private int _fade;
    private Action? _onPostInit;

    /// <summary>Every night light that exists now.</summary>
    public static List<UGCNightLight> List => s_all.Value;

    public void OnUGCPostInit() => OnReadyPostLoad();

    public void OnSpawnDuringGameplay() => OnReadyPostLoad();

    public void OnReadyPostLoad()
    {
        var isNight = BackgroundPlanet.CurrentTimeOfDay == TimeOfDay.Night;
        SetAlpha(isNight ? 1f : 0f);
        SceneObject.SetActive(isNight);
    }

    public void OnBackgroundPlanetClick()
    {
        // Without a sprite a tap changes nothing, though start-up still switches the object on or
        // off.
        if (_spriteRenderer is null)
        {
            return;
        }

        var isDay = BackgroundPlanet.CurrentTimeOfDay != TimeOfDay.Night;
        // By day the object is inactive, so it must be switched on before it can be seen fading
        // in.
        SceneObject.SetActive(true);
        // Stops a fade still running from an earlier tap, so that two do not write the colour
        // together.
        Tweens.Cancel(_fade);
        _fade = Tweens.Alpha(this, () => _spriteRenderer.Color, c => _spriteRenderer.Color = c, isDay ? 0f : 1f, FADE_SECONDS)
            .OnDone(() =>
            {
                // The time is read again when the fade ends, so a light is not hidden if night has
                // returned meanwhile.
                if (BackgroundPlanet.CurrentTimeOfDay != TimeOfDay.Night)
                {
                    SceneObject.SetActive(false);
                }
            }).Id;
    }

    protected override void OnCreate()
    {
        _spriteRenderer = GetComponent<SpriteView>();
        // UGCManager.Init empties this list after running it, so a light placed later starts
        // through OnSpawnDuringGameplay instead.
        UGCManager.OnUGCPostInitAction.Items.Add(_onPostInit ??= OnUGCPostInit);
        List.Add(this);
        BackgroundPlanet.OnBackgroundPlanetClickAction += OnBackgroundPlanetClick;
    }

    protected override void OnDestroy()
    {
        UGCManager.OnUGCPostInitAction.Items.Remove(_onPostInit);
        List.Remove(this);
        BackgroundPlanet.OnBackgroundPlanetClickAction -= OnBackgroundPlanetClick;
        Tweens.Cancel(_fade);
    }

    private void SetAlpha(float alpha)
    {
        if (_spriteRenderer is not null)
        {
            _spriteRenderer.Color = _spriteRenderer.Color.WithAlpha(alpha);
        }
    }
}
