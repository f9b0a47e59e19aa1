using System.Numerics;
using Diorama;

/// <summary>
/// The first screen, with the start button. Standard panel behaviour; entering it again after start-up clears
/// the day that was being played. On the first press of the start button in a run, and only while the stored
/// "firstPlayOpeningAni" is 1, the opening animation plays instead of the level selection (once per
/// installation: the flag is stored 0 then).
/// </summary>
public sealed class Home_Panel : BasePanel
{
    public const string OpeningAniSetting = "firstPlayOpeningAni";

    /// <summary>The opening animation, made on demand.</summary>
    public ObjectTemplate? OpeningAni;

    /// <summary>The opening button's image.</summary>
    public Image? Opening_Bt;

    /// <summary>True until the panel is entered for the first time (the start-up push).</summary>
    [NotAuthored] public bool firestPush = true;

    /// <summary>The start button.</summary>
    public Button? Start_Bt;

    protected override void Start()
    {
        base.Start();
        Start_Bt?.onClick.AddListener(FirsrtPlayOpeningAni);
    }

    public override void OnEnter()
    {
        StandardEnter();
        if (firestPush)
        {
            firestPush = false;
            return;
        }
        GameFacade.Instance.RemoveLevelGo();
    }

    public override void OnExit() => StandardExit();

    /// <summary>
    /// Hides this panel (its place on the panel stack stays) and makes the opening animation at the world origin,
    /// named without "(Clone)". Bringing the level selection back is the animation's business.
    /// </summary>
    public void PlayOpenigAni()
    {
        OnExit();
        if (OpeningAni is null)
        {
            game.log.Warning("the home panel has no opening animation to play", sceneObject.path);
            return;
        }
        var ani = game.Instantiate(OpeningAni, Vector3.Zero, Quaternion.Identity);
        if (ani is null) return;
        ani.name = ani.name.Replace("(Clone)", "", StringComparison.Ordinal);
    }

    /// <summary>
    /// The start button's first-press handler: plays the opening animation over a hidden level selection while
    /// the stored flag is 1 and stores it 0; in every case it stops listening, so it runs once per run.
    /// </summary>
    public void FirsrtPlayOpeningAni()
    {
        if (game.settings.GetInt(OpeningAniSetting) == 1)
        {
            GameFacade.Instance.LevelPanel?.OnExit();
            PlayOpenigAni();
            game.settings.SetInt(OpeningAniSetting, 0);
        }
        Start_Bt?.onClick.RemoveListener(FirsrtPlayOpeningAni);
    }

    /// <summary>Sets the stored opening flag from a level script: "0" stores 0, "1" stores 1, other text changes nothing.</summary>
    public void SetFrsPOAVar(string i)
    {
        if (i == "0") game.settings.SetInt(OpeningAniSetting, 0);
        else if (i == "1") game.settings.SetInt(OpeningAniSetting, 1);
    }
}
