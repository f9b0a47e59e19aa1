using System.Diagnostics;

namespace Diorama.Raylib;

/// <summary>
/// Opens web addresses with the OS's handler. Only http and https are opened, and the address is passed as one
/// argument, never through a shell, so an address cannot run anything.
/// </summary>
internal static class UrlOpener
{
    public static void Open(Uri address, Log? log)
    {
        ArgumentNullException.ThrowIfNull(address);
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            log?.Error($"refused to open \"{address}\": only http and https addresses are opened");
            return;
        }
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = OperatingSystem.IsWindows() };
            if (OperatingSystem.IsWindows()) start.FileName = address.AbsoluteUri;
            else
            {
                start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
                start.ArgumentList.Add(address.AbsoluteUri);
            }
            using var process = Process.Start(start);
            log?.Info($"opened {address.AbsoluteUri}");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log?.Error($"could not open {address.AbsoluteUri}: {e.Message}");
        }
    }
}
