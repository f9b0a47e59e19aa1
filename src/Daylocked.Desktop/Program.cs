using Daylocked.Desktop;

var options = DesktopOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine("Daylocked: " + error);
    Console.Error.WriteLine(DesktopOptions.usage);
    return 2;
}
if (options.help)
{
    Console.WriteLine(DesktopOptions.usage);
    return 0;
}
return DesktopRunner.Run(options);
