namespace Diorama;

/// <summary>The space a movement or rotation is expressed in.</summary>
public enum Space
{
    World,
    Self,
}
