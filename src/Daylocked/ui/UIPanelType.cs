/// <summary>The nine panel kinds, by the names of their objects in the game scene.</summary>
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
