/// <summary>The panel-type JSON: {"infoList": [{"panelTypeString": "...", "path": "..."}, ...]}.</summary>
public sealed class UIPanelTypeJson
{
    public List<UIPanelInfo> infoList = [];
}
