using Diorama;
using QMPluginSDK;
using QMPluginSDK.Android;

/// <summary>
/// The agreement prompt on the launch screen. Until the player has accepted once (stored as
/// "AcceptUserAgreement"), the prompt shows the user agreement and the privacy policy with accept and refuse
/// buttons, 0.1 s after the screen opens; refusing shows the reminder <see cref="tishi"/> and plays its animation,
/// and play goes no further. Accepting stores the setting and tells the native side; on a later launch the native
/// side is told again, once a run, and no prompt shows. Nothing runs while <see cref="ShowOnLaunch"/> is inactive.
/// </summary>
public sealed class UserXY : Script
{
    public const string AcceptSetting = "AcceptUserAgreement";
    public const string ShowUserLabel = "点击查看用户协议";
    public const string ShowPrivacyLabel = "点击查看隐私协议";

    /// <summary>The reminder's animator state, played from its start at each refusal.</summary>
    public const string TishiState = "Show";

    public SceneObject? yhxy;
    public SceneObject? ysqx;
    public SceneObject? xieyiPanel;
    public SceneObject? tishi;
    public SceneObject? btAccept;
    public SceneObject? btRefuse;
    public SceneObject? btChange;
    public Text? btChange_text;

    /// <summary>True once the native side has been told during this run.</summary>
    public static bool init_QMPluginSDK;

    /// <summary>True while the privacy policy is the page shown.</summary>
    [NotAuthored] public bool isPrivacyShown;

    public SceneObject? ShowOnLaunch;

    /// <summary>
    /// True when the prompt will hold the launch: <see cref="ShowOnLaunch"/> is active and the player has not
    /// accepted yet.
    /// </summary>
    public bool Pending => ShowOnLaunch is not null && ShowOnLaunch.activeSelf && !game.settings.HasKey(AcceptSetting);

    protected override void Start()
    {
        tishi?.SetActive(false);
        btAccept?.SetActive(false);
        btRefuse?.SetActive(false);
        xieyiPanel?.SetActive(false);
        UserXYTexts.Fill(this, game.app.systemLanguage);
        Invoke(nameof(delayStart), 0.1f);
    }

    /// <summary>The launch check: tells the native side of an earlier acceptance, or shows the prompt.</summary>
    public void delayStart()
    {
        if (ShowOnLaunch is null || !ShowOnLaunch.activeSelf) return;
        if (game.settings.HasKey(AcceptSetting))
        {
            if (!init_QMPluginSDK)
            {
                init_QMPluginSDK = true;
                TellNative();
            }
            return;
        }
        btAccept?.SetActive(true);
        btRefuse?.SetActive(true);
        xieyiPanel?.SetActive(true);
        isPrivacyShown = true;
        onChangeUserOrPolicy();
    }

    /// <summary>The accept button: stores the acceptance, puts the prompt away and tells the native side.</summary>
    public void onAccept()
    {
        game.settings.SetInt(AcceptSetting, 1);
        btAccept?.SetActive(false);
        btRefuse?.SetActive(false);
        xieyiPanel?.SetActive(false);
        tishi?.SetActive(false);
        init_QMPluginSDK = true;
        TellNative();
    }

    /// <summary>The refuse button: shows the reminder and plays its animation from the start; the prompt stays.</summary>
    public void onRefuse()
    {
        if (tishi is null) return;
        tishi.SetActive(true);
        var animator = tishi.GetComponent<Animator>();
        if (animator is null) game.log.Error("the agreement reminder has no animator", tishi.path);
        else animator.Play(TishiState, 0, 0f);
    }

    /// <summary>Opens the panel: 1 on the user agreement, 2 on the privacy policy; any other id only shows it.</summary>
    public void Click(int id)
    {
        xieyiPanel?.SetActive(true);
        if (id == 1)
        {
            isPrivacyShown = true;
            onChangeUserOrPolicy();
        }
        else if (id == 2)
        {
            isPrivacyShown = false;
            onChangeUserOrPolicy();
        }
    }

    /// <summary>Hides the panel; the accept and refuse buttons stay while the prompt is pending.</summary>
    public void Close() => xieyiPanel?.SetActive(false);

    /// <summary>Switches to the other page and labels the switch button with the page it would show next.</summary>
    public void onChangeUserOrPolicy()
    {
        bool showUser = isPrivacyShown;
        yhxy?.SetActive(showUser);
        ysqx?.SetActive(!showUser);
        isPrivacyShown = !showUser;
        if (btChange_text is not null) btChange_text.text = showUser ? ShowPrivacyLabel : ShowUserLabel;
    }

    // The launch screen comes before the game scene's SDK start-up, so the binding may not be installed yet;
    // installing it again later is harmless (the start-up replaces it with an equal one).
    private static void TellNative()
    {
        QMPluginSDKMgr.Init(new QMPluginSDKAndroid());
        QMPluginSDKMgr.AgreeUserAgreement();
    }
}
