using System.Text.Json;
using Engine;
using Trov.Multiplayer;
using Trov.PersistentData;
using Trov.World;

namespace Lumora.Desktop;

/// <summary>
/// Writes what tests read of a run as JSON: the join code, this device's UID, the players' UIDs, the session's last
/// notice, the time scale, the time of day, every world's stored weather, the active scene, the players' scenes, where
/// the level's items stand, who holds which, which things were made during play and from which template, which record
/// plays on which turntable, each noughts-and-crosses cell's mark, where the sliders' knobs stand, which characters are in it, what they wear, the animations
/// each character and dog has played, whether the room is in edit mode, each customizable part's colour and tile,
/// where each maker item stands, the pastries lying about, where aquarium food appeared, the memory turtle's seed and sequence, how many powder boxes
/// swallowed something, how many school buses stand with their door open and the process's resident and managed memory
/// after each scene change. Rewritten when it changes (at most twice a second)
/// and on exit, whole or not at all.
/// </summary>
public sealed class RunReport
{
    private const double INTERVAL_SECONDS = 0.5;
    private const int MAX_ANIMATIONS_SEEN = 64;
    private const int MAX_FISH_FOOD_SEEN = 64;

    private readonly string _path;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private double _lastWrite = double.NegativeInfinity;
    private string _written = string.Empty;
    private readonly Dictionary<int, List<string>> _animationsSeen = new();
    private readonly Dictionary<string, List<string>> _dogAnimationsSeen = new();
    private readonly List<string> _fishFoodSeen = new();
    private readonly HashSet<PDPrefab> _fishFoodNoted = new();
    private readonly List<string> _kicksSeen = new();

    public RunReport(string path)
    {
        _path = Path.GetFullPath(path);
        Trov.Level.LevelSSSoccerballItemHandler.OnScoreAction += (_, goal) => NoteKick("goal", goal);
        Trov.Level.LevelSSSoccerballItemHandler.OnFailedToScoreAction += (_, goal) => NoteKick("miss", goal);
    }

    public string Describe()
    {
        var connection = MPManager.Connection.IsAlive() ? MPManager.Connection : null;
        return JsonSerializer.Serialize(new
        {
            joinCode = connection?.JoinCode,
            playerUID = MPManager.LocalPlayerUID,
            players = MPManager.Players.ToArray(),
            isHost = MPManager.IsHost,
            notice = MPManager.LastNotice,
            timeOfDay = (int)BackgroundPlanet.CurrentTimeOfDay,
            weatherPerWorld = WeatherManager.GetWeatherDataOnAllWorlds(),
            isMultiplayerGame = MPManager.IsMultiplayerGame,
            timeScale = Time.TimeScale,
            scene = GameEngine.HasCurrent ? GameEngine.Current.Scenes.ActiveScene.Name : string.Empty,
            playersScenes = MPManager.GetAllPlayersInScenes().ToDictionary(p => p.Key.ToString(System.Globalization.CultureInfo.InvariantCulture), p => p.Value),
            items = ItemPositions(),
            spawnedItems = SpawnedItems(),
            characters = CharacterIds(),
            openHiddenDoors = GameEngine.HasCurrent ? Objects.FindAll<Game.Level.LevelHiddenDoor>().Count(d => d.IsOpen) : 0,
            pastries = GameEngine.HasCurrent ? Objects.FindAll<Trov.Level.LevelBakeryPastryInteractionItemHandler>().Count(p => p.GetLevelItem() is { IsDestroyed: false }) : 0,
            fishFoodSeen = _fishFoodSeen.ToArray(),
            openPowderBoxes = GameEngine.HasCurrent ? Objects.FindAll<Game.Level.LevelBabyPowderHandler>().Count(b => b.HasSwallowed) : 0,
            openBusDoors = GameEngine.HasCurrent ? Objects.FindAll<Game.Level.LevelSchoolBus>().Count(b => b._busDoor is { IsOpen: true }) : 0,
            streetHouses = GameEngine.HasCurrent ? Objects.FindAll<Trov.Street.StreetHouse>().Count(h => !h.IsDestroyed) : 0,
            qa = QaAutoPlay(),
            simon = Simon(),
            soccer = Soccer(),
            playingRecords = PlayingRecords(),
            ticTacToe = TicTacToeMarks(),
            sliders = SliderPositions(),
            heldBy = HeldBy(),
            looks = CharacterLooks(),
            animationsSeen = _animationsSeen.ToDictionary(p => p.Key.ToString(System.Globalization.CultureInfo.InvariantCulture), p => p.Value.ToArray()),
            dogAnimationsSeen = _dogAnimationsSeen.ToDictionary(p => p.Key, p => p.Value.ToArray()),
            makerMode = GameEngine.HasCurrent && Trov.LevelMaker.LevelMakerManager.Instance is { } maker && maker.IsInMakerMode,
            partLooks = PartLooks(),
            makerItems = MakerItems(),
            memoryAtSceneChanges = GameEngine.HasCurrent
                ? GameEngine.Current.Registry.LiveResources.SceneChanges.Select(m => new { scene = m.Scene, residentMB = m.ResidentMegabytes, managedMB = m.ManagedMegabytes, gpuTextures = m.Gpu?.Textures }).ToArray()
                : [],
        });
    }

    // What the auto-play did: the scenes it played, its taps, drags and menu animations, and the errors logged meanwhile.
    private static object? QaAutoPlay() =>
        GameEngine.HasCurrent && Trov.QA.Autoplay.QAAutoPlayManager.Instance is { } manager && manager.IsAlive()
            ? new
            {
                playedScenes = manager.PlayedScenes.ToArray(),
                taps = Trov.QA.Autoplay.QAAutoPlayUtils.Stats.Taps,
                drags = Trov.QA.Autoplay.QAAutoPlayUtils.Stats.Drags,
                animations = Trov.QA.Autoplay.QAAutoPlayUtils.Stats.Animations,
                runs = manager.Level?.RunCounter ?? 0,
                gestures = Trov.QA.Autoplay.QAAutoPlayUtils.Stats.Notes.ToArray(),
                errors = Trov.QA.Autoplay.QAAutoPlayUtils.Stats.Errors.ToArray(),
            }
            : null;

    // The memory turtle's seed and the sequence it has lit so far, so two players' turtles can be compared.
    private static object? Simon() =>
        GameEngine.HasCurrent && Objects.FindFirst<Trov.Level.LevelTurtleSimonGame>() is { } turtle ? new { seed = turtle.Seed, sequence = turtle.Sequence.ToArray() } : null;

    // Each kick's ending at a goal ("goal 14.5", "miss 3.8") and the soccer board's two numbers, so two players' pitches
    // can be compared.
    private object? Soccer() =>
        GameEngine.HasCurrent && Objects.FindFirst<Trov.Level.LevelSoccerScoreBoard>() is { } board
            ? new { left = board.LeftScore, right = board.RightScore, kicks = _kicksSeen.ToArray() }
            : null;

    private void NoteKick(string ending, Trov.Level.LevelSSGoal goal) =>
        _kicksSeen.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{ending} {goal.Position2D.X:0.0}"));

    // Where each saved level item stands, to a centimetre, so two players' rooms can be compared.
    private static Dictionary<string, float[]> ItemPositions()
    {
        var positions = new Dictionary<string, float[]>();
        if (!GameEngine.HasCurrent)
        {
            return positions;
        }

        foreach (var item in Objects.FindAll<Trov.Level.LevelItem>())
        {
            if (item.SceneObject.GetComponent<Trov.PersistentData.PDSceneObject>() is { sceneGuid.Length: > 0 } identity && !item.IsMoving)
            {
                var p = item.Transform.Position;
                positions[identity.sceneGuid] = [MathF.Round(p.X, 2), MathF.Round(p.Y, 2)];
            }
        }

        return positions;
    }

    // Where each maker item stands in its parent, to a centimetre, and under which saved object, so a drop told by
    // another device can be followed.
    private static Dictionary<string, object> MakerItems()
    {
        var items = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!GameEngine.HasCurrent)
        {
            return items;
        }

        foreach (var item in Objects.FindAll<Trov.LevelMaker.LevelMakerItem>())
        {
            if (item.SceneObject.GetComponent<Trov.PersistentData.PDSceneObject>() is { SceneGuid.Length: > 0 } identity)
            {
                var p = item.Transform.LocalPosition;
                var parent = item.Transform.Parent?.SceneObject.GetComponent<Trov.PersistentData.PDSceneObject>()?.SceneGuid;
                items[identity.SceneGuid] = new { x = MathF.Round(p.X, 2), y = MathF.Round(p.Y, 2), parent, scene = item.SceneObject.Scene?.Name };
            }
        }

        return items;
    }

    // Each saved item in a character's hands, by its scene GUID, with the identifier of the one holding it, so a thing
    // passed from hand to hand can be followed between players.
    private static Dictionary<string, int> HeldBy()
    {
        var held = new Dictionary<string, int>();
        if (!GameEngine.HasCurrent)
        {
            return held;
        }

        foreach (var item in Objects.FindAll<Trov.Level.LevelItem>())
        {
            if (item.MyItemOnAvatarType != Trov.Level.ItemOnAvatarType.None && item.Transform.Parent?.SceneObject.GetComponentInParent<Trov.Avatars.LevelCharacter>() is { } holder
                && item.SceneObject.GetComponent<PDSceneObject>() is { sceneGuid.Length: > 0 } identity)
            {
                held[identity.sceneGuid] = holder.ID;
            }
        }

        return held;
    }

    // Each thing made during play (a recipe's outcome, a pump's replacement), by its scene GUID, with its template's
    // GUID, so two players can be seen to have made the same thing under the same identity.
    private static Dictionary<string, string> SpawnedItems()
    {
        var spawned = new Dictionary<string, string>();
        if (!GameEngine.HasCurrent)
        {
            return spawned;
        }

        foreach (var prefab in Objects.FindAll<PDPrefab>())
        {
            if (prefab.isRuntimeSpawn && prefab.GetComponent<Trov.Level.LevelItem>() is { IsDestroyed: false }
                && prefab.SceneObjects.FirstOrDefault() is { sceneGuid.Length: > 0 } identity)
            {
                spawned[identity.sceneGuid] = prefab.PrefabGuid;
            }
        }

        return spawned;
    }

    // Each record player that plays, by its scene GUID, with the name of the record on it, so a drop onto a turntable
    // can be followed between players.
    private static Dictionary<string, string> PlayingRecords()
    {
        var playing = new Dictionary<string, string>();
        if (!GameEngine.HasCurrent)
        {
            return playing;
        }

        foreach (var player in Objects.FindAll<Game.Level.LevelDJMusicRecordPlayerHandler>())
        {
            if (player.IsOn && player.CurrentRecord is { } record && player.SceneObject.GetComponent<Trov.PersistentData.PDSceneObject>() is { sceneGuid.Length: > 0 } identity)
            {
                playing[identity.sceneGuid] = record.SceneObject.Name;
            }
        }

        return playing;
    }

    // Each noughts-and-crosses cell's mark, by its scene GUID, so two players' boards can be compared.
    private static Dictionary<string, string> TicTacToeMarks()
    {
        var marks = new Dictionary<string, string>();
        if (!GameEngine.HasCurrent)
        {
            return marks;
        }

        foreach (var cell in Objects.FindAll<Trov.Level.LevelTicTacToe>())
        {
            if (cell.SceneObject.GetComponent<Trov.PersistentData.PDSceneObject>() is { sceneGuid.Length: > 0 } identity)
            {
                marks[identity.sceneGuid] = cell.CurrentState.ToString();
            }
        }

        return marks;
    }

    // Where each slider's knob stands on its track, by its scene GUID, to a centimetre, so a slide can be followed
    // between players.
    private static Dictionary<string, float[]> SliderPositions()
    {
        var positions = new Dictionary<string, float[]>();
        if (!GameEngine.HasCurrent)
        {
            return positions;
        }

        foreach (var slider in Objects.FindAll<Trov.SceneObjects.LevelSlider>())
        {
            if (slider.SceneObject.GetComponent<Trov.PersistentData.PDSceneObject>() is { sceneGuid.Length: > 0 } identity)
            {
                var p = (slider._movingGameObject.IsAlive() ? slider._movingGameObject! : slider.SceneObject).Transform.LocalPosition;
                positions[identity.sceneGuid] = [MathF.Round(p.X, 2), MathF.Round(p.Y, 2)];
            }
        }

        return positions;
    }

    // The characters standing in the level, by identifier, so a character's move between players can be followed.
    // Each customizable part's chosen colour and tile by its object's guid and category, so two players' rooms can be compared.
    private static Dictionary<string, string> PartLooks()
    {
        var looks = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!GameEngine.HasCurrent)
        {
            return looks;
        }

        foreach (var part in Objects.FindAll<Trov.LevelMaker.Customization.LevelMakerCustomizationHandlerBase>())
        {
            if (part.GetComponent<PDSceneObject>() is { SceneGuid.Length: > 0 } identity)
            {
                var c = part.GetColor().ToColor32();
                looks[identity.SceneGuid + "/" + part.GetCategory()] = $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2} {part.GetTexturePath()}";
            }
        }

        return looks;
    }

    private static int[] CharacterIds() =>
        GameEngine.HasCurrent
            ? Trov.Avatars.LevelCharacter.ListIncludeInactive.Where(c => c.IsAlive() && !c.IsDestroyed).Select(c => c.ID).Order().ToArray()
            : [];

    // What each character wears: category, skin and its two colours, so two players' people can be compared.
    private static Dictionary<string, string[]> CharacterLooks() =>
        LiveCharacters().Where(c => c.GetSkinsManager() is not null).ToDictionary(
            c => c.ID.ToString(System.Globalization.CultureInfo.InvariantCulture),
            c => c.GetSkinsManager()!.GetSkinsData()
                .Select(s => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{s.CategoryType} {s.SkinName} {Hex(s.ColorA)} {Hex(s.ColorB)}"))
                .Order(StringComparer.Ordinal).ToArray());

    // Every frame: each character's animations, and each dog's by its scene GUID, in the order first seen, so one that
    // plays for less than the report's interval is still read.
    private void NoteAnimations()
    {
        foreach (var character in LiveCharacters())
        {
            NoteAnimations(_animationsSeen, character.ID, character.GetSkeletonAnimation());
        }

        if (!GameEngine.HasCurrent)
        {
            return;
        }

        foreach (var dog in Trov.Avatars.LevelDog.List)
        {
            if (dog.IsAlive() && !dog.IsDestroyed && dog.SceneObject.GetComponent<PDSceneObject>() is { sceneGuid.Length: > 0 } identity)
            {
                NoteAnimations(_dogAnimationsSeen, identity.sceneGuid, dog.GetSkeletonAnimation());
            }
        }
    }

    private static void NoteAnimations<TKey>(Dictionary<TKey, List<string>> seenBy, TKey key, Engine.Skeletal.RigPlayer? skeleton)
        where TKey : notnull
    {
        if (skeleton?.Tracks is not { } tracks)
        {
            return;
        }

        for (var track = 0; track < tracks.TrackCount; track++)
        {
            if (tracks.CurrentAnimationName(track) is { Length: > 0 } name)
            {
                if (!seenBy.TryGetValue(key, out var seen))
                {
                    seenBy[key] = seen = new List<string>();
                }

                if (seen.Count < MAX_ANIMATIONS_SEEN && !seen.Contains(name))
                {
                    seen.Add(name);
                }
            }
        }
    }

    private static IEnumerable<Trov.Avatars.LevelCharacter> LiveCharacters() =>
        GameEngine.HasCurrent ? Trov.Avatars.LevelCharacter.ListIncludeInactive.Where(c => c.IsAlive() && !c.IsDestroyed) : [];

    private static string Hex(Engine.Color color)
    {
        var c = color.ToColor32();
        return $"{c.R:x2}{c.G:x2}{c.B:x2}{c.A:x2}";
    }

    // Every frame: where each aquarium's new pieces of food appeared, in the order they appeared, so two devices'
    // aquariums can be compared although the fish eat the food within seconds.
    private void NoteFishFood()
    {
        if (!GameEngine.HasCurrent)
        {
            return;
        }

        foreach (var aquarium in Objects.FindAll<Game.Level.LevelAquariumContainer>())
        {
            foreach (var piece in aquarium.FishFood)
            {
                if (_fishFoodSeen.Count < MAX_FISH_FOOD_SEEN && piece.IsAlive() && _fishFoodNoted.Add(piece))
                {
                    var p = piece.Transform.Position;
                    _fishFoodSeen.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{p.X:0.00} {p.Y:0.00}"));
                }
            }
        }
    }

    /// <summary>Writes the report when it changed and the interval passed, or always when <paramref name="force"/>.</summary>
    public void Update(bool force = false)
    {
        NoteAnimations();
        NoteFishFood();
        var now = _clock.Elapsed.TotalSeconds;
        if (!force && now - _lastWrite < INTERVAL_SECONDS)
        {
            return;
        }

        _lastWrite = now;
        var text = Describe();
        if (text == _written)
        {
            return;
        }

        if (Engine.Storage.AtomicFile.WriteAllText(_path, text))
        {
            _written = text;
        }
    }
}
