using Engine;
using Engine.Ui;
using Trov;
using Trov.World;

namespace Lumora.Content.World;

/// <summary>
/// The words over the sky of the map or of a place out of doors: ink on the light sky, cream on the night sky, so they
/// read at every time of day; at night an ink outline keeps them readable where a white cloud drifts behind them.
/// </summary>
public sealed class WorldMapTextsByTimeOfDay : Component
{
    private readonly Dictionary<UiText, SceneObject> _nightOutlines = new();

    public List<UiText> Texts { get; } = [];

    public ColorByTimeOfDay Colors { get; set; } = new() { DayColor = ContentArt.Ink, SunsetColor = ContentArt.Ink, NightColor = ContentArt.Cream };

    /// <summary>Plates behind words, shown by day and at sunset; at night the cream words and their outline read alone.</summary>
    public List<SceneObject> DayPlates { get; } = [];

    /// <summary>
    /// Puts <paramref name="text"/> with the words over the sky of the place being built, when it is out of doors, and
    /// its <paramref name="dayPlate"/> (if any) with the plates hidden at night.
    /// </summary>
    public static void JoinOutdoorSky(UiText text, SceneObject? dayPlate = null)
    {
        // Only that place's own: a scene on its way out may still hold the map's.
        if (Objects.FindAll<WorldMapTextsByTimeOfDay>().FirstOrDefault(sky => sky.SceneObject.Scene == text.SceneObject.Scene) is { } sky)
        {
            sky.Texts.Add(text);
            if (dayPlate is not null)
            {
                sky.DayPlates.Add(dayPlate);
            }
        }
    }

    protected override void OnCreate()
    {
        BackgroundPlanet.OnLoadIsDayAction += Apply;
        BackgroundPlanet.OnBackgroundPlanetClickAction += Apply;
    }

    protected override void OnStart() => Apply();

    protected override void OnDestroy()
    {
        BackgroundPlanet.OnLoadIsDayAction -= Apply;
        BackgroundPlanet.OnBackgroundPlanetClickAction -= Apply;
    }

    private void Apply()
    {
        var color = BackgroundPlanet.CurrentTimeOfDay switch
        {
            TimeOfDay.Night => Colors.NightColor,
            TimeOfDay.Sunset => Colors.SunsetColor,
            _ => Colors.DayColor,
        };
        var night = BackgroundPlanet.CurrentTimeOfDay == TimeOfDay.Night;
        foreach (var text in Texts)
        {
            if (!text.IsAlive())
            {
                continue;
            }

            text.Color = color;
            if (!_nightOutlines.TryGetValue(text, out var outline) && night)
            {
                _nightOutlines[text] = outline = WindowArt.OutlineBehind(text);
            }

            if (outline.IsAlive())
            {
                outline.SetActive(night);
            }
        }

        foreach (var plate in DayPlates)
        {
            if (plate.IsAlive())
            {
                plate.SetActive(!night);
            }
        }
    }
}
