using System.Numerics;

namespace Diorama;

/// <summary>A component beside a <see cref="Graphic"/> that can refuse pointer hits inside its rectangle.</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
