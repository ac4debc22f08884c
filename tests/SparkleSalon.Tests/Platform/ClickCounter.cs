/*
 * Counts the clicks its object receives, for tests to compare.
 */
using SparkleSalon.Engine.Input;

namespace SparkleSalon.Tests.Platform;

sealed class ClickCounter : Component, IPointerClickHandler
{
    public int clicks;

    public void OnPointerClick(PointerEvent pointer) => clicks++;
}
