using System.Collections;
using System.Globalization;

namespace Diorama.Flow;

/// <summary>
/// The base of commands that hand a table of named arguments to the tween runtime. On enter: a non-empty
/// <see cref="TargetObjectByName"/> makes the target the active object of that name (none if there is none); with
/// no target the block goes on and nothing else happens; <see cref="stopPreviousTweens"/> finishes the target's
/// running tweens at once; then <see cref="DoTween"/> starts the tween, and the block goes on at once or, with
/// <see cref="waitUntilFinished"/>, when the tween's completion message comes back (<see cref="OnTweenComplete"/>;
/// a looping tween never sends one, so its block stays). A block stopped while one waits lets the tween play on
/// and ignores its end. The completion message goes to the flowchart's object, which hands it to the command.
/// </summary>
public abstract class TweenCommand : Command
{
    /// <summary>The category tween commands are listed under.</summary>
    public const string tweenCategory = "Tween";

    [Tooltip("Target game object to apply the Tween to")]
    public SceneObjectData _targetObject = new();

    [Tooltip("Name of the scene object to tween, looked up on enter; wins over the target object")]
    public StringData TargetObjectByName = "";

    [Tooltip("An optional name for the tween, to stop it by")]
    public StringData _tweenName = "";

    [Tooltip("Whether the duration is a time or a speed")]
    public DurationEnum durationEnum = DurationEnum.TIME;

    [Tooltip("The time in seconds the animation will take to complete")]
    public FloatData _duration = 1f;

    [Tooltip("The shape of the easing curve applied to the animation")]
    public EaseType easeType = EaseType.Linear;

    [Tooltip("The type of loop to apply once the animation has completed")]
    public LoopType loopType = LoopType.None;

    [Tooltip("Stop any previously added tweens on this game object before adding this tween")]
    public bool stopPreviousTweens;

    [Tooltip("Wait until the tween has finished before executing the next command")]
    public bool waitUntilFinished = true;

    // Settings of older documents, moved into the fields above when the flowchart wakes; nothing else reads them.
    [Authored] private SceneObject? targetObjectOLD;
    [Authored] private string tweenNameOLD = "";
    [Authored] private float durationOLD;

    /// <summary>The object the tween runs on.</summary>
    protected SceneObject? targetObject => _targetObject?.value;

    protected internal override void OnPrepare()
    {
        if (targetObjectOLD is not null)
        {
            _targetObject = new SceneObjectData(targetObjectOLD);
            targetObjectOLD = null;
        }
        if (tweenNameOLD.Length > 0)
        {
            _tweenName = tweenNameOLD;
            tweenNameOLD = "";
        }
        if (durationOLD != 0f)
        {
            _duration = durationOLD;
            durationOLD = 0f;
        }
    }

    public override void OnEnter()
    {
        _targetObject ??= new SceneObjectData();
        string byName = TargetObjectByName?.value ?? "";
        if (byName.Length > 0) _targetObject.value = flowchart.game.Find(byName);
        var target = targetObject;
        if (target is null || target.isDestroyed)
        {
            Continue();
            return;
        }
        if (stopPreviousTweens) Tween.Finish(target);
        if (waitUntilFinished) HoldBlock();
        DoTween();
        if (!waitUntilFinished) Continue();
    }

    /// <summary>Builds the tween's table of arguments and starts it.</summary>
    public abstract void DoTween();

    /// <summary>The completion callback: when it is for this command and the command waits, the block goes on.</summary>
    public virtual void OnTweenComplete(object param)
    {
        if (param == this && waitUntilFinished) Continue();
    }

    /// <summary>Adds "time" or "speed" (per <see cref="durationEnum"/>) with the value of <see cref="_duration"/>.</summary>
    protected void AddDuration(IDictionary args)
    {
        ArgumentNullException.ThrowIfNull(args);
        args[durationEnum == DurationEnum.SPEED ? "speed" : "time"] = _duration?.value ?? 1f;
    }

    /// <summary>Adds "oncomplete" = "OnTweenComplete", "oncompletetarget" = the flowchart's object, "oncompleteparams" = this command.</summary>
    protected void AddCompletion(IDictionary args)
    {
        ArgumentNullException.ThrowIfNull(args);
        args["oncomplete"] = nameof(OnTweenComplete);
        args["oncompletetarget"] = flowchart.sceneObject;
        args["oncompleteparams"] = this;
    }

    public override string GetSummary()
    {
        string byName = TargetObjectByName?.value ?? "";
        if (byName.Length == 0 && (_targetObject is null || !_targetObject.isVariable && _targetObject.value is null))
            return "Error: No target object selected";
        string target = byName.Length > 0 ? byName : _targetObject!.value?.name ?? _targetObject.ToString();
        string duration = _duration is null ? "1" : _duration.isVariable ? _duration.ToString() : _duration.value.ToString(CultureInfo.InvariantCulture);
        return $"{target} over {duration} seconds IsWait: {(waitUntilFinished ? "True" : "False")}";
    }

    public override Color GetButtonColor() => Color.FromBytes(233, 163, 180);
}
