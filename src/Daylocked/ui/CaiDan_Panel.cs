using Diorama;
using Diorama.Flow;

/// <summary>
/// The menu over a day. Standard panel behaviour, and while it is open the facade's scene mask <c>ZZ</c> keeps
/// taps off the room. Its volume slider sets the data flowchart's "Volume" (every sound) to the slider's value
/// and "BGVolume" (the music scripts) to half of it, then starts the block "Volume_Changed". The values are
/// stored as "_Volume" and "_BGVolume" and brought back into the data flowchart when the next run starts.
/// </summary>
public sealed class CaiDan_Panel : BasePanel
{
    public const string VolumeSetting = "_Volume";
    public const string BGVolumeSetting = "_BGVolume";

    /// <summary>The volume slider; its range is the scene's.</summary>
    public Slider? VolumeSlider;

    /// <summary>The data flowchart's "Volume" and "BGVolume", looked up at each change.</summary>
    [NotAuthored] public FloatVariable? volumeVariable;
    [NotAuthored] public FloatVariable? bgVolumeVariable;

    // The stored volumes go into the data flowchart once a run, on the first entry (the start-up preload),
    // after the facade has seeded the first-start defaults.
    private bool _restored;

    public override void OnEnter()
    {
        StandardEnter();
        var facade = GameFacade.Instance;
        if (!_restored)
        {
            _restored = true;
            RestoreStoredVolume(facade.DataFlowchart);
        }
        // Scripts may change "Volume" too; the slider shows what is in force without reporting a change.
        if (VolumeSlider is not null && facade.DataFlowchart?.GetVariable<FloatVariable>("Volume") is { } volume)
            VolumeSlider.SetValueWithoutNotify(volume.value);
        facade.ZZ?.SetActive(true);
    }

    public override void OnExit()
    {
        StandardExit();
        GameFacade.Instance.ZZ?.SetActive(false);
    }

    /// <summary>
    /// The slider's change handler, bound in the scene with <paramref name="byDrag"/> true; false changes nothing.
    /// Sets "Volume" to the slider's value and "BGVolume" to half of it, stores both, and starts "Volume_Changed".
    /// </summary>
    public void OnVolumeChanged(bool byDrag)
    {
        if (!byDrag) return;
        if (VolumeSlider is null)
        {
            game.log.Error("the menu has no volume slider", sceneObject.path);
            return;
        }
        var facade = GameFacade.Instance;
        float v = VolumeSlider.value;
        volumeVariable = facade.DataFlowchart?.GetVariable<FloatVariable>("Volume");
        bgVolumeVariable = facade.DataFlowchart?.GetVariable<FloatVariable>("BGVolume");
        if (volumeVariable is not null) volumeVariable.value = v;
        if (bgVolumeVariable is not null) bgVolumeVariable.value = v * 0.5f;
        game.settings.SetFloat(VolumeSetting, v);
        game.settings.SetFloat(BGVolumeSetting, v * 0.5f);
        facade.BlockStartExecution("Volume_Changed");
    }

    /// <summary>Closes the menu; for its close button.</summary>
    public void CloseMenu() => UIManager.Instance.PopPanel();

    /// <summary>Leaves the day for the home panel (which clears the day); for the menu's home button.</summary>
    public void BackHome()
    {
        var ui = UIManager.Instance;
        ui.PopAllPanel();
        ui.PushPanel(UIPanelType.Home_Panel);
    }

    private void RestoreStoredVolume(Flowchart? data)
    {
        if (data is null) return;
        var settings = game.settings;
        if (settings.HasKey(VolumeSetting)) data.SetFloatVariable("Volume", settings.GetFloat(VolumeSetting));
        if (settings.HasKey(BGVolumeSetting)) data.SetFloatVariable("BGVolume", settings.GetFloat(BGVolumeSetting));
    }
}
