namespace SparkleSalon.Game.Spa;

/// <summary>
/// What becomes of a spa tool whose work is done: it leaves the player's hand at once (its release handler
/// runs, once), so that a player still holding it can neither drag it back nor work on with it, and then it
/// leaves the screen.
/// </summary>
static class FinishedTool
{
    /// <summary>Lets go of the tool and hides it.</summary>
    public static void PutAway(SceneObject tool)
    {
        LetGo(tool);
        tool.SetActive(false);
    }

    /// <summary>Lets go of the tool and plays its entrance backwards, off the screen.</summary>
    public static void SendOff(SceneObject tool)
    {
        LetGo(tool);
        tool.GetTween<PositionTween>()!.PlayReverse();
    }

    public static void LetGo(SceneObject tool)
    {
        if (tool.World is { } world) world.GetSystem<EventSystem>()?.LetGo(world, tool);
    }

    /// <summary>Whether the player holds the tool now.</summary>
    public static bool IsHeld(SceneObject tool) =>
        tool.World?.GetSystem<EventSystem>() is { } events && events.IsHolding(tool);
}
