namespace Diorama.Tests.TestSupport;

/// <summary>Where the next recorders write and what they are called; set before components are added.</summary>
public static class Journal
{
    [ThreadStatic] private static List<string>? t_current;
    [ThreadStatic] internal static string? t_nextLabel;

    public static List<string> current => t_current ??= [];

    /// <summary>Starts a fresh journal for this test.</summary>
    public static List<string> Start() => t_current = [];
}

/// <summary>A script that writes "label.Hook" for every life-cycle call.</summary>
public class Recorder : Script
{
    public List<string> journal = Journal.current;
    public string label = Journal.t_nextLabel ?? "";

    /// <summary>Adds a recorder already named, so even its Awake is written under the label.</summary>
    public static T Add<T>(SceneObject obj, string label) where T : Recorder, new()
    {
        Journal.t_nextLabel = label;
        try { return obj.AddComponent<T>(); }
        finally { Journal.t_nextLabel = null; }
    }

    public static Recorder Add(SceneObject obj, string label) => Add<Recorder>(obj, label);

    protected void Note(string hook) => journal.Add(label + "." + hook);

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
