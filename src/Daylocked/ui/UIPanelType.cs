/// <summary>The panel kinds. The names are also the panel objects' names and the panel-type JSON's values.</summary>
public enum UIPanelType
{
    Level_Panel = 0,
    ItemInventoryTab_Panel = 1,
    CaiDan_Panel = 2,
    TiShi_Mall_Panel = 3,
    AD_Panel = 4,
    Top_Panel = 5,
    Home_Panel = 6,
    JieSuan_Panel = 7,
    GetItem_Panel = 8,
}
