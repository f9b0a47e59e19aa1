namespace Diorama;

/// <summary>The errors found while reading one document (and the prefabs it instances), each with file and JSON path.</summary>
public sealed class DocumentErrors
{
    private readonly List<string> _messages = [];

    public IReadOnlyList<string> messages => _messages;

    public int count => _messages.Count;

    public void Add(string file, string jsonPath, string message) => _messages.Add($"{file}: {jsonPath}: {message}");

    /// <summary>Logs every error, then one line saying nothing was created.</summary>
    public void LogAll(Log log, string file)
    {
        foreach (var message in _messages) log.Error(message);
        log.Error($"{file}: {_messages.Count} error(s); nothing was created from it");
    }
}
