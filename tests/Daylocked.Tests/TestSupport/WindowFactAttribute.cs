using Daylocked.Desktop;

namespace Daylocked.Tests.TestSupport;

/// <summary>
/// A test that opens a real (hidden) window. Skipped, with the reason, where there is no display; .ci/run gives
/// the tests one with xvfb-run.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!DesktopRunner.HasDisplay())
            Skip = "no display (DISPLAY is not set): window tests need one; run them under xvfb-run as .ci/run does";
    }
}
