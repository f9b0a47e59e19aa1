namespace Diorama;

/// <summary>One sound started on the headless backend: what, how loud, looping or not, and when (backend seconds).</summary>
public readonly record struct AudioPlay(string clip, float volume, bool loop, double time);
