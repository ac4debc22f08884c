/*
 * Tells a component's RunStep which step to run; error logs print the member's name.
 */
namespace SparkleSalon.Engine.Runtime;

internal enum LifecycleStep
{
    Awake,
    OnEnable,
    Start,
    Update,
    OnDisable,
    OnDestroy,
    Pause,
    Resume,
}
