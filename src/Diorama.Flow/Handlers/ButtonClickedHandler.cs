namespace Diorama.Flow;

/// <summary>
/// Runs its block when <see cref="targetButton"/> is clicked, with a click sound: <see cref="clip"/>, or the
/// resource "Audios/anniu_duang" when none is set, played through the music manager at the data flowchart's
/// "Volume". It binds to the button when it starts; without a button it does nothing. A handler switched off or
/// gone inactive neither clicks nor runs its block.
/// </summary>
[EventHandlerInfo("UI", "Button Clicked", "The block will execute when the user clicks on the target UI button object.")]
public class ButtonClickedHandler : FlowEventHandler
{
    public const string defaultClip = "Audios/anniu_duang";

    [Tooltip("The UI Button that the user can click on")]
    public Button? targetButton;

    [Tooltip("Sound played on the click; empty: the game's button click")]
    public AudioClip? clip;

    private Button? _bound;

    protected override void Start()
    {
        if (targetButton is null) return;
        clip ??= game.resources.Load<AudioClip>(defaultClip);
        _bound = targetButton;
        _bound.onClick.AddListener(OnClick);
    }

    protected override void OnDestroy() => _bound?.onClick.RemoveListener(OnClick);

    /// <summary>The click: the sound at the data flowchart's volume, then the block.</summary>
    protected virtual void OnClick()
    {
        if (!isActiveAndEnabled) return;
        MusicManager.Of(game).PlaySound(clip, FlowRuntime.Of(game).dataVolume);
        ExecuteBlock();
    }

    public override string GetSummary() => targetButton is null ? "None" : targetButton.name;
}
