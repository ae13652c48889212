/*
 * Pins down the text in which location records are saved, because files already on players'
 * devices depend on it. PDUtils keeps the records of one object in a dictionary of JSON texts,
 * keyed by type name unless a key is passed, and the tests write with AddData and read with
 * TryGetData. Renaming a record type or field, changing the field order or renumbering an
 * enumeration shows up here.
 */
using Engine;
using Game.PersistentData;
using Trov.Level;
using Trov.PersistentData;

namespace Lumora.Tests.game_framework.persistent_data.records;

public sealed class LocationRecordsTests
{
    [Fact]
    public void Records_save_their_fields_by_name_in_order_with_colours_and_numbers_for_enumerations()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelPaperPD { spriteBasePath = "Paper/", spriteName = "Star", color = new Color(1f, 0.5f, 0f, 1f) });
        PDUtils.AddData(data, new LevelFanPD { fanAnimationType = FanAnimationType.on2 });
        PDUtils.AddData(data, new LevelItemOrientationHandlerPD { orientationType = ItemOrientationType.Lay });

        // A whole number may be written as 1 or 1.0, so the pattern accepts both; names and order
        // are fixed.
        Assert.Matches("^\\{\"spriteBasePath\":\"Paper/\",\"spriteName\":\"Star\",\"color\":\\{\"r\":1(\\.0)?,\"g\":0\\.5,\"b\":0(\\.0)?,\"a\":1(\\.0)?\\}\\}$", data[nameof(LevelPaperPD)]);
        // Enumerations are stored as numbers: on2 is written as 3 and, below, Lay as 2. Inserting
        // a member before them would change what saved files mean.
        Assert.Equal("{\"fanAnimationType\":3}", data[nameof(LevelFanPD)]);
        Assert.Equal("{\"orientationType\":2}", data[nameof(LevelItemOrientationHandlerPD)]);
        Assert.True(PDUtils.TryGetData<LevelPaperPD>(data, out var paper));
        Assert.Equal(0.5f, paper!.color.G);
    }

    [Fact]
    public void The_sleep_area_record_is_found_only_under_its_handlers_key()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelCADefaultSleepAreaPD { animationName = "Laying_Idle", animationLoop = true }, LevelCADefaultSleepAreaPD.KEY);

        // The record was stored under its own key, so a lookup by type name finds nothing.
        Assert.False(PDUtils.TryGetData<LevelCADefaultSleepAreaPD>(data, out _, logError: false));
        Assert.True(PDUtils.TryGetData<LevelCADefaultSleepAreaPD>(data, out var record, logError: false, key: LevelCADefaultSleepAreaPD.KEY));
        Assert.True(record!.animationLoop);
    }

    [Fact]
    public void A_drinkable_record_is_read_by_a_fillable_handler_under_the_drinkables_key()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelDrinkableWithFillItemHandlerPD { isFull = true });

        // The text carries no type name, so another record type with the same field can read it
        // once it is told the key.
        Assert.True(PDUtils.TryGetData<LevelFillableItemHandlerPD>(data, out var fillable, logError: false, key: nameof(LevelDrinkableWithFillItemHandlerPD)));
        Assert.True(fillable!.isFull);
        Assert.False(PDUtils.TryGetData<LevelFillableItemHandlerPD>(data, out _, logError: false));
    }

    [Fact]
    public void A_record_nobody_filled_saves_every_field_at_its_zero_value()
    {
        var data = new Dictionary<string, string>();
        PDUtils.AddData(data, new LevelHiddenDoorPD());
        PDUtils.AddData(data, new LevelSpawnerPD());

        Assert.Equal("{\"isSolved\":false,\"isOpen\":false,\"redLightOn\":false,\"yellowLightOn\":false,\"purpleLightOn\":false,\"blueLightOn\":false}", data[nameof(LevelHiddenDoorPD)]);
        // A record with no saved fields still gets an entry, an empty object and not a missing
        // key.
        Assert.Equal("{}", data[nameof(LevelSpawnerPD)]);
    }
}
