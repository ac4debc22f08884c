using SparkleSalon.Game.Shell;

namespace SparkleSalon.Game.Toolkit;

/// <summary>
/// How a press is answered in the frame it lands: the thing pressed swells a little (drawn only, so what it
/// takes the pointer with stays put) and a soft pop plays, and it is back to its size on release.
/// </summary>
public static class PressFeel
{
    public const float Swell = 1.1f;

    public static void Press(Component pressed)
    {
        PoseOf(pressed.Owner).Scale = Swell;
        // Only the scene's own sound manager: a press must not make an empty one where the game has none.
        if (pressed.World.FindObjectOfType<SoundManager>() is { Pop: { } pop } sounds) sounds.PlayOneShots(pop);
    }

    public static void Release(Component pressed)
    {
        if (pressed.Owner.GetComponent<DrawPose>() is { } pose) pose.Scale = 1f;
    }

    /// <summary>The object's draw pose, added the first time something needs one.</summary>
    public static DrawPose PoseOf(SceneObject obj) => obj.GetComponent<DrawPose>() ?? obj.AddComponent<DrawPose>();
}
