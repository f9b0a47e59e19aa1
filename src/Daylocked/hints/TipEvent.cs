using Diorama;

/// <summary>On each hint card: the hint it shows.</summary>
public sealed class TipEvent : Script
{
    [NotAuthored] public Tip? Tip;
}
