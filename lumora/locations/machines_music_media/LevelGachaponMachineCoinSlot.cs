using System.Numerics;
using Trov.Level;

namespace Game.Level;

/// <summary>The capsule machine's slot: it swallows what it accepts, and each swallowed thing turns the machine.</summary>
public class LevelGachaponMachineCoinSlot : LevelKillArea
{
    public LevelGachaponMachine? _gachaponMachine;

    public override void OnPostKillItem(LevelItem levelItem)
    {
        base.OnPostKillItem(levelItem);
        _gachaponMachine?.OnCoinInSlot();
    }

    public override Vector2 GetTweenDestinationOffset() => new(0f, -SINK_DEPTH);
}
