namespace Diorama;

/// <summary>How to start a <see cref="Game"/>.</summary>
public sealed class GameOptions
{
    /// <summary>The folder holding the resource store.</summary>
    public required string resourceRoot { get; init; }

    /// <summary>The player's data folder; null means the OS's data folder for the game.</summary>
    public string? dataDirectory { get; init; }

    /// <summary>The device language; null means the OS's interface language.</summary>
    public SystemLanguage? language { get; init; }

    /// <summary>The machine the game runs on; null means a headless backend.</summary>
    public IBackend? backend { get; init; }

    /// <summary>Encodes pictures when the backend does not (a headless game that saves pictures).</summary>
    public IImageEncoder? imageEncoder { get; init; }

    /// <summary>Write log lines to the console.</summary>
    public bool logToConsole { get; init; } = true;

    /// <summary>More places for log lines, attached before anything starts, so they hear start-up errors too.</summary>
    public IReadOnlyList<ILogSink> logSinks { get; init; } = [];

    /// <summary>File name of a log file in the data folder; null writes none.</summary>
    public string? logFileName { get; init; }
}
