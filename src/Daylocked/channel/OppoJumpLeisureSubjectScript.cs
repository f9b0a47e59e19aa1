using Diorama;
using QMPluginSDK;

/// <summary>A button that opens the leisure-games section of the Oppo game centre; nothing without the store SDKs.</summary>
public class OppoJumpLeisureSubjectScript : Script
{
    private Button? m_Btn;

    protected override void Start()
    {
        m_Btn = GetComponent<Button>();
        m_Btn?.onClick.AddListener(OnClick);
    }

    private void OnClick() => QMPluginSDKMgr.QMOtherSDKPlugin?.CustomMethod("OppoGameCenter", "JumpLeisureSubject");
}
