using SparkleSalon.Platform;

namespace SparkleSalon.Game.Shell;

/// <summary>
/// How one finish button leaves its mini-game: the keys it saves, the panel it goes to, the level analytics
/// hears of, and the order of its steps (the mini-games differ in it). Every finish handler runs one.
/// </summary>
/// <param name="Level">The level name sent as complete; none for a mini-game that sends no analytics.</param>
public sealed record MiniGameExit(string? Level, IReadOnlyList<(string Key, int Value)> Saves, GameState To, IReadOnlyList<ExitStep> Steps)
{
    /// <summary>Runs the steps in order; <paramref name="handOn"/> is the mini-game's own work for <see cref="ExitStep.HandOn"/>.</summary>
    public void Leave(World world, Action? handOn = null)
    {
        var game = GameServices.Of(world);
        foreach (var step in Steps)
        {
            switch (step)
            {
                case ExitStep.Ad:
                    game.AdManager.ShowInterstitial();
                    break;
                case ExitStep.Tap:
                    game.PlayTap();
                    break;
                case ExitStep.HandOn:
                    (handOn ?? throw new InvalidOperationException($"The exit to {To} hands on, and was given nothing to run."))();
                    break;
                case ExitStep.Save:
                    foreach (var (key, value) in Saves) world.Prefs.SetInt(key, value);
                    world.Prefs.Save();
                    break;
                case ExitStep.Push:
                    game.Menus.PushMenu(To);
                    break;
                case ExitStep.PopBack:
                    game.Menus.PopMenuToState(To);
                    break;
                case ExitStep.Analytics:
                    PlatformServices.Of(world).Analytics.LevelComplete(Level ?? throw new InvalidOperationException($"The exit to {To} sends analytics and names no level."));
                    break;
            }
        }
    }
}
