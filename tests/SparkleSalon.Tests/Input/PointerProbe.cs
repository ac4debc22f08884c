/*
 * Logs pointer events for tests to assert on: the three handlers all go through Note, which keeps
 * the event and appends a line, so the journal holds down, up and click in the order they arrived.
 */
using SparkleSalon.Engine.Input;

namespace SparkleSalon.Tests.Input;

/// <summary>Writes "Name.Down", "Name.Up" and "Name.Click" to a journal, and keeps the last event.</summary>
sealed class PointerProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> journal = [];

    public PointerEvent? Last { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => Note("Down", pointer);

    public void OnPointerUp(PointerEvent pointer) => Note("Up", pointer);

    public void OnPointerClick(PointerEvent pointer) => Note("Click", pointer);

    void Note(string what, PointerEvent pointer)
    {
        Last = pointer;
        journal.Add($"{Name}.{what}");
    }
}
