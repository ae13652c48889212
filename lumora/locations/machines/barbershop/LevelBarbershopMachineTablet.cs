/*
 * Holds the index of the chosen hairstyle and shows that style on a preview head. The machine owns
 * the list and calls Init when it is created; from then on each change of index goes back through
 * the machine's SetHair to dress the head, and the machine reads HairIndex when it dresses the
 * seated person. Live tablets are also kept in a shared list, joined on creation and left on
 * destruction.
 */
using Engine;
using Game.PersistentData;
using KelmCore;
using Trov;
using Trov.PersistentData;

namespace Game.Level.BarbershopMachine;

/// <summary>The barbershop's tablet: a head wearing the chosen hairstyle, stepped through by its two arrows. The choice is saved.</summary>
public class LevelBarbershopMachineTablet : Component, IHasPersistentData, IRequirePDSceneObject
{
    public const string PD_KEY = nameof(LevelBarbershopMachineTabletPD);
    public const string RIGHT_SOUND = "Hair_Machine_Right_Arrow";
    public const string LEFT_SOUND = "Hair_Machine_Left_Arrow";

    private static readonly RunLocal<List<LevelBarbershopMachineTablet>> s_tablets = new(static () => new());

    public LevelBarbershopMachineSkinsManager? _skinsManager;

    private LevelBarbershopMachine? _mashine;

    public static IReadOnlyList<LevelBarbershopMachineTablet> Tablets => s_tablets.Value;

    public int HairIndex { get; private set; }

    public void Init(LevelBarbershopMachine machine)
    {
        _mashine = machine;
        if (!_skinsManager.IsAlive())
        {
            return;
        }

        // Default skins go on first, then the mask, then the hairstyle over them; the last call
        // masks again because it changes skins.
        _skinsManager!.InitBarbershopMachineWithoutData();
        _skinsManager.SetMaskedInLevel(true, true);
        machine.SetHair(HairIndex, _skinsManager, true, false);
    }

    public void OnRightClickButton() => Step(1, RIGHT_SOUND);

    public void OnLeftClickButton() => Step(-1, LEFT_SOUND);

    public void SetHairBySkinName(string skinName)
    {
        if (_mashine.IsAlive() && _skinsManager.IsAlive())
        {
            HairIndex = _mashine!.SetHairBySkinName(skinName, _skinsManager!, true, false);
        }
    }

    public Dictionary<string, string> GetPersistentData()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelBarbershopMachineTabletPD { hairIndex = HairIndex }, PD_KEY);
        return data;
    }

    /// <summary>
    /// Without a record the current index stays.
    /// </summary>
    public void SetPersistentData(IReadOnlyDictionary<string, string>? allData, IReadOnlyDictionary<string, PDSceneObject>? sceneObjects)
    {
        if (!PDUtils.TryGetData<LevelBarbershopMachineTabletPD>(allData, out var record, true, PD_KEY) || record is null)
        {
            return;
        }

        // Loaded before the level starts: the clamp uses the machine's own list, before any pack is added.
        var count = _mashine.IsAlive() ? _mashine!.GetHairsCout() : 0;
        // With 8 styles a saved 12 becomes 7; with no machine or an empty list the index is 0.
        HairIndex = count == 0 ? 0 : Math.Clamp(record.hairIndex, 0, count - 1);
        if (_mashine.IsAlive() && _skinsManager.IsAlive())
        {
            _mashine!.SetHair(HairIndex, _skinsManager!, true, false);
        }
    }

    protected override void OnCreate() => s_tablets.Value.Add(this);

    protected override void OnDestroy() => s_tablets.Value.Remove(this);

    private void Step(int step, string sound)
    {
        // Refused while the machine works, because the delayed hair change reads HairIndex only
        // when it fires.
        if (!_mashine.IsAlive() || _mashine!.IsInProgress || _mashine.GetHairsCout() == 0)
        {
            return;
        }

        SoundManager.Instance?.Play(sound);
        var count = _mashine.GetHairsCout();
        // The remainder of a negative number is negative in C#, hence the added count. With 8
        // styles, left from 0 gives (-1 + 8) % 8 = 7, and right from 7 gives 8 % 8 = 0.
        HairIndex = ((HairIndex + step) % count + count) % count;
        if (_skinsManager.IsAlive())
        {
            _mashine.SetHair(HairIndex, _skinsManager!, true, false);
        }
    }
}
