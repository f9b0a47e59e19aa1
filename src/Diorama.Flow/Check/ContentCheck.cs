using System.Globalization;

namespace Diorama.Flow;

/// <summary>
/// The content check: every scene and prefab of a resource store is read and bound as a load would (nothing is
/// woken or run), every flowchart's blocks are listed with their commands' summaries, and every problem is
/// reported with its file, block and command: a document error (an unknown key, a reference that resolves to
/// nothing), a flowchart problem (a variable or block a command names that is not there, a broken if/else
/// structure), a summary that starts with "Error", a handler whose block is missing. It is this project's editor.
/// </summary>
public sealed class ContentCheck
{
    private readonly Game _game;
    private readonly TextWriter _output;
    private readonly List<string> _problems = [];
    private int _documents, _flowcharts, _blocks, _commands;

    private ContentCheck(Game game, TextWriter output)
    {
        _game = game;
        _output = output;
    }

    /// <summary>The problems found by the last run, each naming its place.</summary>
    public IReadOnlyList<string> problems => _problems;

    /// <summary>
    /// Checks the store at <paramref name="resourceRoot"/>, writing the listing and the problems to
    /// <paramref name="output"/>; 0 when there is none, 1 otherwise. Uses a throw-away data folder.
    /// </summary>
    public static int Run(string resourceRoot, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        string data = Path.Combine(Path.GetTempPath(), "daylocked-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = new Game(new GameOptions { resourceRoot = resourceRoot, dataDirectory = data, logToConsole = false });
            return Check(game, output).problems.Count == 0 ? 0 : 1;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>Checks every document of <paramref name="game"/>'s store.</summary>
    public static ContentCheck Check(Game game, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(output);
        TypeRegistry.Register(typeof(ContentCheck).Assembly);
        var check = new ContentCheck(game, output);
        check.CheckStore();
        return check;
    }

    private void CheckStore()
    {
        var capture = new LogCapture();
        _game.log.AddSink(capture);
        try
        {
            foreach (var (path, file, isScene) in Documents(_game.resources.rootPath))
            {
                _documents++;
                _output.WriteLine(file);
                capture.Clear();
                var roots = Build(path, isScene, out var errors);
                if (roots is null)
                {
                    if (errors is null) Problem($"{file}: could not be read: " + string.Join("; ", capture.errors.Select(e => e.message)));
                    else foreach (var message in errors.messages) Problem(message);
                    continue;
                }
                foreach (var root in roots) CheckTree(file, root);
            }
        }
        finally
        {
            _game.log.RemoveSink(capture);
        }
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"content check: {_documents} documents, {_flowcharts} flowcharts, {_blocks} blocks, {_commands} commands: {(_problems.Count == 0 ? "no problems" : _problems.Count + " problem(s)")}"));
        foreach (var problem in _problems) _output.WriteLine("  " + problem);
    }

    private IReadOnlyList<SceneObject>? Build(string path, bool isScene, out DocumentErrors? errors)
    {
        errors = null;
        if (isScene)
        {
            var scene = _game.resources.Load<SceneAsset>(path);
            return scene is null ? null : DocumentInspection.BuildScene(_game, scene, out errors);
        }
        var template = _game.resources.Load<ObjectTemplate>(path);
        if (template is null) return null;
        var root = DocumentInspection.BuildTemplate(_game, template, out errors);
        return root is null ? null : [root];
    }

    private void CheckTree(string file, SceneObject root)
    {
        var handlers = root.GetComponentsInChildren<FlowEventHandler>(includeInactive: true);
        foreach (var flowchart in root.GetComponentsInChildren<Flowchart>(includeInactive: true))
        {
            _flowcharts++;
            _output.WriteLine($"  {flowchart.Describe()} (Flowchart)");
            foreach (var problem in flowchart.problems) Problem($"{file}: {problem}");
            foreach (var block in flowchart.blocks)
            {
                if (block is null) continue;
                _blocks++;
                _output.WriteLine($"    block \"{block.name}\"");
                foreach (var handler in handlers)
                    if (handler.targetFlowchart == flowchart && handler.block == block.name)
                        _output.WriteLine($"      on {handler.displayName} ({handler.sceneObject.path}) {handler.GetSummary()}".TrimEnd());
                foreach (var command in block.commands)
                {
                    if (command is null) continue;
                    _commands++;
                    string summary = Summary(file, command);
                    string indent = new(' ', 2 * command.indentLevel);
                    string off = command.enabled ? "" : " (off)";
                    _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"      {command.commandIndex,3} {indent}{command.displayName}{off}{(summary.Length > 0 ? ": " + summary : "")}"));
                }
            }
        }
        foreach (var handler in handlers)
        {
            if (handler.MissingReason() is { } missing) Problem($"{file}: {handler.sceneObject.path} ({handler.displayName}): {missing}");
            string summary = handler.GetSummary();
            if (IsError(summary)) Problem($"{file}: {handler.sceneObject.path} ({handler.displayName}): {summary}");
        }
    }

    private string Summary(string file, Command command)
    {
        string summary;
        try
        {
            summary = command.GetSummary() ?? "";
        }
        catch (Exception e)
        {
            summary = $"Error: the summary threw {e.GetType().Name}: {e.Message}";
        }
        if (IsError(summary) && command.enabled) Problem($"{file}: {command.Describe()}: {summary}");
        return summary;
    }

    private static bool IsError(string summary) => summary.StartsWith("Error", StringComparison.OrdinalIgnoreCase);

    private void Problem(string problem) => _problems.Add(problem);

    /// <summary>Every .prefab and .scene under the root, as (store path, file, is a scene), in path order.</summary>
    private static List<(string path, string file, bool isScene)> Documents(string root)
    {
        var found = new List<(string, string, bool)>();
        if (!Directory.Exists(root)) return found;
        foreach (var full in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            string extension = Path.GetExtension(full);
            bool isScene = extension.Equals(".scene", StringComparison.OrdinalIgnoreCase);
            if (!isScene && !extension.Equals(".prefab", StringComparison.OrdinalIgnoreCase)) continue;
            string file = Path.GetRelativePath(root, full).Replace('\\', '/');
            found.Add((file[..^extension.Length], file, isScene));
        }
        found.Sort(static (a, b) => string.CompareOrdinal(a.Item2, b.Item2));
        return found;
    }
}
