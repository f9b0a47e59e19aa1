using Diorama.Flow;
using Diorama.Testing;
using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Flow;

/// <summary>A headless game that makes rooms from small prefab documents and reads back what their blocks did.</summary>
public sealed class FlowFixture : IDisposable
{
    private readonly FixtureRoot _root = new();
    private GameHarness? _h;
    private int _documents;

    /// <summary>The game, started on first use: the store reads its folder once, so write every document before.</summary>
    public GameHarness h => _h ??= _root.StartGame();

    public Game game => h.game;

    public FixtureRoot root => _root;

    /// <summary>Writes the document as a prefab and instances it; fails the test when it has errors.</summary>
    public SceneObject Spawn(string prefabJson)
    {
        Assert.True(_h is null || _documents == 0, "write every document before the game starts: the store reads its folder once");
        string name = "Room" + _documents++;
        _root.Write($"Prefabs/{name}.prefab", prefabJson);
        var template = game.resources.Load<ObjectTemplate>("Prefabs/" + name);
        Assert.NotNull(template);
        var obj = game.Instantiate(template);
        Assert.True(obj is not null, string.Join("\n", h.log.errors));
        return obj;
    }

    /// <summary>A room whose only object carries one flowchart with these variables and blocks (JSON arrays' contents).</summary>
    public Flowchart SpawnFlowchart(string variables, string blocks, string extraComponents = "")
    {
        var obj = Spawn($$"""
            {"name": "Room", "components": [
              {"type": "Flowchart", "variables": [{{variables}}], "blocks": [{{blocks}}]}{{(extraComponents.Length > 0 ? "," + extraComponents : "")}}
            ]}
            """);
        return obj.GetComponent<Flowchart>()!;
    }

    /// <summary>Writes a silent 8 kHz mono WAV of the given length (before the game starts).</summary>
    public void WriteWav(string relativePath, float seconds)
    {
        int samples = (int)(8000 * seconds);
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(16000); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2); w.Write(new byte[samples * 2]);
        _root.WriteBytes(relativePath, stream.ToArray());
    }

    /// <summary>The texts of the probe notes written so far, in order.</summary>
    public List<string> notes
    {
        get
        {
            var result = new List<string>();
            foreach (var e in h.log.entries)
                if (e.message.StartsWith("note ", StringComparison.Ordinal)) result.Add(e.message[5..]);
            return result;
        }
    }

    public void Dispose()
    {
        _h?.Dispose();
        _root.Dispose();
    }
}

/// <summary>Writes "note &lt;text&gt;" to the log and goes on.</summary>
[CommandInfo("Test", "Note", "")]
public sealed class ProbeNote : Command
{
    public string text = "";

    public override void OnEnter()
    {
        flowchart.game.log.Info("note " + text);
        Continue();
    }

    public override string GetSummary() => text;
}

/// <summary>Goes on at a given index.</summary>
public sealed class ProbeJump : Command
{
    public int index;

    public override void OnEnter() => Continue(index);
}

/// <summary>Stops its block.</summary>
public sealed class ProbeHalt : Command
{
    public override void OnEnter() => StopParentBlock();
}

/// <summary>Holds its block until the test lets it go.</summary>
public sealed class ProbeHold : Command
{
    public int entered;
    public int stopped;

    public override void OnEnter()
    {
        entered++;
        HoldBlock();
    }

    public override void OnStopExecuting() => stopped++;

    public void Release() => Continue();

    public void ReleaseAt(int index) => Continue(index);

    public void Halt() => StopParentBlock();
}

/// <summary>Counts the frames it is updated in.</summary>
public sealed class ProbeSpin : Command
{
    public int frames;

    public override void OnUpdate() => frames++;
}

/// <summary>Neither continues nor stops, as a command with a missing setting does.</summary>
public sealed class ProbeStuck : Command
{
    public override void OnEnter() { }
}

/// <summary>Throws on enter.</summary>
public sealed class ProbeThrow : Command
{
    public override void OnEnter() => throw new InvalidOperationException("probe broke");
}

/// <summary>Moves its target to <see cref="to"/> with the base's settings.</summary>
public sealed class ProbeMove : TweenCommand
{
    public Vector3Data to = new();

    public override void DoTween()
    {
        var args = Tween.Hash("name", _tweenName.value, "position", to.value, "easetype", easeType, "looptype", loopType);
        AddDuration(args);
        AddCompletion(args);
        Tween.MoveTo(targetObject!, args);
    }
}

/// <summary>Notes the values of its holders: "speed count text flag point target".</summary>
public sealed class ProbeValues : Command
{
    public FloatData speed = 1f;
    public IntegerData count = 2;
    public StringData text = "t";
    public BooleanData flag = false;
    public Vector3Data point = new(System.Numerics.Vector3.One);
    public SceneObjectData target = new();

    public override void OnEnter()
    {
        var p = point.value;
        flowchart.game.log.Info(FormattableString.Invariant(
            $"note {speed.value} {count.value} {text.value} {flag.value} ({p.X}, {p.Y}, {p.Z}) {target.value?.name ?? "none"}"));
        Continue();
    }
}
