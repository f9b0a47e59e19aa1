namespace ArtBaker.Baking;

/// <summary>What to bake and where.</summary>
/// <param name="OutputRoot">The resource root written into.</param>
/// <param name="ContactSheet">Where the contact sheet goes; null bakes none.</param>
/// <param name="Only">Names of the steps to run (see <see cref="Baker.StepNames"/>); null runs them all.</param>
public sealed record BakeOptions(string OutputRoot, string? ContactSheet = null, IReadOnlySet<string>? Only = null);
