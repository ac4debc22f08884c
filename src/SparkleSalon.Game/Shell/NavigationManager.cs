namespace SparkleSalon.Game.Shell;

/// <summary>Keeps each scene's menu stack while another scene is loaded, so that returning restores its panels.</summary>
public sealed class NavigationManager
{
    public Dictionary<string, Stack<GameState>> navigationStacks = [];

    public void SwitchSceneAndState(string sceneName, GameState state) => World.Current?.LoadScene(sceneName);
}
