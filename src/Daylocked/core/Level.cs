/// <summary>One day: its number, its room's template name, its key-picture atlas and the player's progress on it.</summary>
public class Level
{
    public int Id;
    public string Name = "";
    public string KeySprites = "";
    public bool UsedUnLockNewLv;
    public bool Pass;
    public int SizeType { get; set; }
    public bool NeedTime { get; set; }
    public bool UnLock;
}
