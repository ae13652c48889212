using System.Numerics;
using Trov.World;

namespace Game.Level;

/// <summary>A puddle as the weather's authoring step records it: its template, place and weathers; play does not read it.</summary>
public sealed record LevelPuddleData(
    string prefabGuid,
    Vector3 positionOffset,
    WeatherDropAreaType weatherDropAreaType,
    List<WeatherManager.WeatherType> supportedWeatherTypes,
    string parentSceneGuid,
    int sortingOrder);
