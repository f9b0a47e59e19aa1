using Diorama;

/// <summary>
/// The launch screen: shows for <see cref="delay"/> seconds, then opens the game scene. While its agreement
/// prompt (a <see cref="UserXY"/> beside it) waits for the player, it stays until <see cref="OpenGame"/> is called,
/// which the prompt's accept button does.
/// </summary>
public sealed class LaunchScreen : Script
{
    public const string GameScene = "Scenes/Game";

    /// <summary>Seconds of game time before the game scene opens.</summary>
    public float delay = 0.5f;

    protected override void Start()
    {
        var prompt = GetComponent<UserXY>();
        if (prompt is null || !prompt.Pending) Invoke(nameof(OpenGame), delay);
    }

    /// <summary>Opens the game scene now.</summary>
    public void OpenGame() => game.LoadScene(GameScene);
}
