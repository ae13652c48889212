namespace Trov.LevelMaker;

/// <summary>The warehouses a furnished room can show beside it; a value's name is the warehouse's level name.</summary>
public enum WarehouseType
{
    None = 0,
    Warehouse_F1_WH1 = 1,
    Warehouse_F2_WH2 = 2,
    Warehouse_F3_WH3 = 3,
}
