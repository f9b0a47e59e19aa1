using Diorama;

/// <summary>The launch screen: shows for <see cref="delay"/> seconds, then opens the game scene.</summary>
public sealed class LaunchScreen : Script
{
    public const string GameScene = "Scenes/Game";

    /// <summary>Seconds of game time before the game scene opens.</summary>
    public float delay = 0.5f;

    protected override void Start() => Invoke(nameof(OpenGame), delay);

    private void OpenGame() => game.LoadScene(GameScene);
}
