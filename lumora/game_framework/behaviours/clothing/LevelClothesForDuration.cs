using System.Numerics;
using Engine;
using Engine.Resources;
using Newtonsoft.Json;
using Trov.Avatars;
using Trov.PersistentData;

namespace Trov.Level;

/// <summary>
/// A shop's display that changes its clothes by the device clock: every interval the next outfit of its list replaces
/// what hangs on its places. It runs when the place starts, before the rest of the place's start.
/// </summary>
public sealed class LevelClothesForDuration : Component, IHasPersistentData
{
    public const string PD_KEY = nameof(LevelClothesForDuration);
    public const int INIT_ORDER = -2;

    /// <summary>One outfit: a skin name of the character skeleton for each display place, in order.</summary>
    public sealed class Config
    {
        public string[] items = [];
    }

    public int _interval = 3600;
    public TextAsset?[] _configFiles = [];
    public Transform?[] _parents = [];

    private bool _didTimePass;
    private int _index = -1;
    private long _dateTimeTicks;
    private Config?[]? _allConfigs;

    public int Index => _index;

    public long DateTimeTicks => _dateTimeTicks;

    protected override void OnCreate()
    {
        LevelManager.OnPrePostInitAction += OnPrePostInit;
        LevelManager.SetInitEventsOrder(this, INIT_ORDER);
    }

    protected override void OnDestroy() => LevelManager.OnPrePostInitAction -= OnPrePostInit;

    /// <summary>The outfits in file order; reading stops at the first file that is missing or does not read, leaving the rest empty.</summary>
    public Config?[] GetAllConfigs()
    {
        if (_allConfigs is not null)
        {
            return _allConfigs;
        }

        _allConfigs = new Config?[_configFiles.Length];
        for (var i = 0; i < _configFiles.Length; i++)
        {
            if (_configFiles[i] is not { } file || !TryRead(file.Text, out var config))
            {
                break;
            }

            _allConfigs[i] = config;
        }

        return _allConfigs;
    }

    /// <summary>Puts the next outfit on the display places; false (logged) when the list has no such outfit.</summary>
    public bool ReplaceClothesWithNextClothes()
    {
        var configs = GetAllConfigs();
        _index = configs.Length == 0 ? 0 : (_index + 1) % configs.Length;
        if (_index < 0 || _index >= configs.Length)
        {
            Log.Error($"OutOfRange index[{_index}] Count[{configs.Length}]", this);
            return false;
        }

        EnsureNothingInAllPlaces();
        if (configs[_index] is not { items.Length: > 0 } config)
        {
            return true;
        }

        for (var j = 0; j < _parents.Length; j++)
        {
            if (_parents[j] is not { } place)
            {
                continue;
            }

            var skin = config.items[j % config.items.Length];
            if (!TrovUtils.TryGetCategoryTypeFromSkinName(SpineType.Character, skin, out var category, true, SceneObject))
            {
                continue;
            }

            var at = place.Position;
            if (LevelClothingUtils.SpawnClothingItem(SpineType.Character, category, skin, new Vector2(at.X, at.Y), null) is not { } item)
            {
                continue;
            }

            item.Transform.SetParent(place, keepWorldPose: false);
            var hang = item.GetComponent<LevelHangHandler>();
            item.Transform.LocalPosition = hang is null ? Vector3.Zero : -new Vector3(hang.HangPoint, 0f);
            if (hang is not null && place.SceneObject.GetComponent<LevelHangArea>() is { } hook)
            {
                hang.HangOnArea(hook, snap: true);
            }
        }

        return true;
    }

    /// <summary>Takes the outfits' own clothes off the places; anything else on them falls to the floor.</summary>
    public void EnsureNothingInAllPlaces()
    {
        foreach (var place in _parents)
        {
            if (place is null)
            {
                continue;
            }

            foreach (var child in place.Children.ToList())
            {
                if (child.SceneObject.GetComponent<LevelItem>() is not { } item)
                {
                    continue;
                }

                var clothing = item.GetComponent<LevelClothingItem>();
                if (clothing is not null && IsInConfigs(clothing))
                {
                    LevelUtils.DestroyLevelItem(item, shouldAddRestoreData: true);
                    continue;
                }

                if (clothing is not null)
                {
                    // The place would take the falling piece straight back: it is off while the piece leaves it.
                    place.SceneObject.SetActive(false);
                    item.PerformBasicDrop(false, true);
                    place.SceneObject.SetActive(true);
                }
                else
                {
                    item.PerformBasicDrop(false, true);
                }
            }
        }
    }

    /// <summary>Whether the piece is one of the outfits' own.</summary>
    public bool IsInConfigs(LevelClothingItem clothing)
    {
        var skin = clothing.GetSkinName();
        return GetAllConfigs().Any(config => config?.items.Contains(skin) == true);
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LongArrayPD { values = [_index, _dateTimeTicks] }, PD_KEY);
        return data;
    }

    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LongArrayPD>(allData, out var record, false, PD_KEY) || record?.values is not { Length: >= 2 } values)
        {
            return;
        }

        _index = (int)values[0];
        _dateTimeTicks = values[1];
        var now = WallClock.LocalTicks;
        _didTimePass = TimeSpan.FromTicks(now - _dateTimeTicks).TotalSeconds > _interval;
        if (_didTimePass)
        {
            _dateTimeTicks = now;
        }
    }

    private void OnPrePostInit()
    {
        if (_index != -1 && !_didTimePass)
        {
            return;
        }

        ReplaceClothesWithNextClothes();
    }

    private bool TryRead(string text, out Config? config)
    {
        try
        {
            config = JsonConvert.DeserializeObject<Config>(text);
            return config is not null;
        }
        catch (JsonException e)
        {
            Log.Error($"LevelClothesForDuration: an outfit file does not read: {e.Message}", this);
            config = null;
            return false;
        }
    }
}
