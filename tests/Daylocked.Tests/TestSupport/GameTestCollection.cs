// The game's class-wide instances (the facade, the panel stack, the inventory) live in one game at a time, so
// the game's tests never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
