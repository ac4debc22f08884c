using SparkleSalon.Engine.Objects;
using SparkleSalon.Game.Shell;

namespace SparkleSalon.Content.Scenes.FrontEnd;

/// <summary>Starts the remote values on the scene's first frame, so that the remote ad-unit ids and delays take effect.</summary>
public sealed class StartRemoteValues : Component
{
    protected override void Start() =>
        (GameServices.Of(World).RemoteValues ?? throw new InvalidOperationException("There are no remote values to start.")).iniliaze();
}
