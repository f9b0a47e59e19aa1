namespace Diorama;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (not the persistent objects), then loads the new one.</summary>
    Single,

    /// <summary>Loads the new scene beside the loaded ones; the active scene stays.</summary>
    Additive,
}
