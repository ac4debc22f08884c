using SparkleSalon.Engine.Objects;

namespace SparkleSalon.Engine.Input;

/// <summary>
/// Takes the pointer over the whole window at its object's draw order: a dialog's dimming background, a
/// full-screen ad. Nothing drawn below it is pressed or clicked; when it is the topmost hit itself, only
/// handlers on its own object hear the event.
/// </summary>
public sealed class FullScreenBlocker : Component;
