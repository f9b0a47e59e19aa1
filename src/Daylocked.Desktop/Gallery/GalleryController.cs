using System.Globalization;
using Diorama;

namespace Daylocked.Desktop.Gallery;

/// <summary>Makes the interface gallery answer: the tap button counts, the slider shows its value.</summary>
public sealed class GalleryController : Script
{
    private int _taps;

    public Text? counterText;
    public Text? sliderText;

    /// <summary>Bound to the gallery's tap button.</summary>
    public void CountTap()
    {
        _taps++;
        if (counterText is not null) counterText.text = _taps == 1 ? "Tapped once" : $"Tapped {_taps.ToString(CultureInfo.InvariantCulture)} times";
    }

    /// <summary>Bound to the gallery's slider; hears every new value.</summary>
    public void ShowValue(float value)
    {
        if (sliderText is not null) sliderText.text = "Volume " + value.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
