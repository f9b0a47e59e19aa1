using ArtBaker.Baking;

// dotnet run --project tools/ArtBaker [-- --out DIR] [--no-contact-sheet] [--only step,step]
string? outDir = null;
bool contactSheet = true;
HashSet<string>? only = null;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length:
            outDir = args[++i];
            break;
        case "--no-contact-sheet":
            contactSheet = false;
            break;
        case "--only" when i + 1 < args.Length:
            only = [.. args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];
            foreach (string step in only)
            {
                if (!Baker.StepNames.Contains(step))
                {
                    Console.Error.WriteLine($"unknown step {step}; steps: {string.Join(", ", Baker.StepNames)}");
                    return 2;
                }
            }
            break;
        default:
            Console.Error.WriteLine("usage: ArtBaker [--out DIR] [--no-contact-sheet] [--only " + string.Join(",", Baker.StepNames) + "]");
            return 2;
    }
}

string? repo = RepositoryRoot.Find(Environment.CurrentDirectory) ?? RepositoryRoot.Find(AppContext.BaseDirectory);
if (outDir == null && repo == null)
{
    Console.Error.WriteLine("not inside the repository: give --out DIR");
    return 2;
}
string root = outDir ?? Path.Combine(repo!, "assets", "Resources");
string? sheet = contactSheet && outDir == null ? Path.Combine(repo!, "docs", "art", "contact-sheet.png") : null;
try
{
    Baker.Run(new BakeOptions(root, sheet, only), Console.Out);
    return 0;
}
catch (Exception e) when (e is InvalidDataException or IOException or AggregateException)
{
    Console.Error.WriteLine($"bake failed: {(e is AggregateException a ? a.Flatten().InnerException?.Message : e.Message)}");
    return 1;
}
